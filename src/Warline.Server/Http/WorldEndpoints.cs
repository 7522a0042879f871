using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Rules;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>The world map, the levels of a land, player-made levels, strategies and occupations.</summary>
public static class WorldEndpoints
{
    /// <summary>How long an occupation missing one level's victory looks again for a claim another node is still playing.</summary>
    private const int OtherNodeLooks = 10;
    private static readonly TimeSpan OtherNodeWait = TimeSpan.FromMilliseconds(200);

    public static void Map(WebApplication app)
    {
        app.MapGet("/data/world/list", async (IGameRepository repository) => Reply.Json(await repository.GetWorldsAsync()))
            .RequireAuthorization();
        app.MapGet("/data/barrier/list", LandLevels).RequireAuthorization();
        app.MapPost("/data/barrier", SaveBarrier).RequireAuthorization();
        app.MapGet("/data/barrier", SelectBarrier).RequireAuthorization();
        app.MapPost("/data/fm", SaveStrategy).RequireAuthorization();
        app.MapGet("/data/fm", SelectStrategy).RequireAuthorization();
        app.MapPost("/data/user/world", Occupy).RequireAuthorization();
    }

    /// <summary>
    /// A land's levels in their order. They are the same for every reputation: a land is as hard as
    /// its place on the map, and a veteran replaying it meets the same enemies. Closed or unknown
    /// lands, and places that are not lands, have none.
    /// </summary>
    private static async Task<IResult> LandLevels(HttpContext context, IGameRepository repository)
    {
        if (Query.Int(context, "id", out var id) is { } bad) return bad;
        if (Query.Int(context, "reputation", out _) is { } badReputation) return badReputation;
        var land = await repository.GetWorldAsync(id);
        if (land == null || land.level != 3 || !land.isActive) return Reply.Json(new List<DataBarrier>());
        return Reply.Json(await repository.GetLandLevelsAsync(id));
    }

    private static async Task<IResult> SaveBarrier(HttpContext context, IGameRepository repository, GameClock clock, ServerOptions options,
        FormationRules rules)
    {
        var (body, fault) = await Body.ReadAsync<DataBarrier>(context);
        if (body == null) return fault!;
        if (FormationCheck.Refusal(body.barrierData) is { } bad) return bad;
        if (FormationCheck.TextFault(body) is { } badText) return Reply.BadRequest(badText);
        var owner = await repository.GetUserAsync(Caller.Id(context));
        if (owner == null) return Reply.NotFound("no such user");
        // A level is made on the free battle's grid, where every hero may stand.
        if (rules.Fault(FormationJson.Parse(body.barrierData!), PlayerRecord.Of(owner), body.isDouble, HeroName.HeroList.Length) is { } unfit)
            return Reply.Unprocessable(unfit);
        body.worldId = 0;
        body.reputation = owner.userWorldList.Count;
        var stored = await repository.AddPlayerBarrierAsync(Caller.Id(context), body, options.PlayerLevelQuota, clock.NowMs);
        return stored == null
            ? Reply.Conflict($"upload quota reached: a player keeps at most {options.PlayerLevelQuota} levels")
            : Reply.Json(stored);
    }

    private static async Task<IResult> SelectBarrier(HttpContext context, IGameRepository repository)
    {
        if (Query.Int(context, "id", out var id) is { } bad) return bad;
        var barrier = await repository.GetBarrierAsync(id);
        return barrier == null ? Reply.Empty() : Reply.Json(barrier);
    }

    /// <summary>A land level won: believed when the server's battle wins the replay, then recorded and its formation kept as the strategy.</summary>
    private static async Task<IResult> SaveStrategy(HttpContext context, IGameRepository repository, GameClock clock, VictoryCheck victories,
        ClaimsInFlight inFlight)
    {
        using var claiming = inFlight.Begin(Caller.Id(context));
        var (body, fault) = await Body.ReadAsync<DataBarrier>(context);
        if (body == null) return fault!;
        if (FormationCheck.Refusal(body.barrierData) is { } bad) return bad;
        var level = await repository.GetBarrierAsync(body.id);
        if (level == null || level.worldId == 0 || level.barrierType != (int)BarrierType.PvE) return Reply.NotFound("no land level with that id");
        var player = await repository.GetUserAsync(Caller.Id(context));
        if (player == null) return Reply.NotFound("no such user");
        var claim = new VictoryCheck.Claim(BarrierType.PvE, level.isDouble, new[] { level.barrierData! }, body.barrierData);
        if (await victories.RefusalAsync(body.replay, player, claim) is { } refused) return refused;
        // The strategy is credited to the caller, whatever name the body carries.
        await repository.SaveStrategyAsync(body.id, Caller.Id(context), Caller.Name(context), body.barrierData!, clock.NowMs);
        return Reply.Empty();
    }

    private static async Task<IResult> SelectStrategy(HttpContext context, IGameRepository repository)
    {
        if (Query.Int(context, "id", out var id) is { } bad) return bad;
        var strategy = await repository.GetStrategyAsync(id);
        return strategy == null ? Reply.Empty() : Reply.Json(strategy);
    }

    private static async Task<IResult> Occupy(HttpContext context, IGameRepository repository, GameClock clock, ClaimsInFlight inFlight,
        ServerOptions options)
    {
        var (body, fault) = await Body.ReadAsync<UserWorld>(context);
        if (body == null) return fault!;
        if (Caller.NotOwn(context, body.userId, "userId") is { } refused) return refused;
        var land = await repository.GetWorldAsync(body.worldId);
        if (land == null || land.level != 3) return Reply.NotFound("no land with that worldId");
        if (!land.isActive) return Reply.Conflict("the land is closed");
        var user = await repository.GetUserAsync(body.userId);
        if (user == null) return Reply.NotFound("no such user");
        if (!user.userWorldList.Contains(land.id) && user.userWorldList.Count < land.reputation)
            return Reply.Conflict("reputation below the land's requirement");
        if (!user.userWorldList.Contains(land.id))
        {
            var unbeaten = await repository.UnbeatenLevelsAsync(body.userId, land.id);
            if (unbeaten.Count > 0)
            {
                // The last level's claim may still be played here, or on another node.
                try
                {
                    await inFlight.SettledAsync(body.userId).WaitAsync(TimeSpan.FromSeconds(options.ReplayWallSeconds), context.RequestAborted);
                }
                catch (TimeoutException) { }
                unbeaten = await repository.UnbeatenLevelsAsync(body.userId, land.id);
                for (var look = 0; unbeaten.Count == 1 && look < OtherNodeLooks; look++)
                {
                    await Task.Delay(OtherNodeWait, context.RequestAborted);
                    unbeaten = await repository.UnbeatenLevelsAsync(body.userId, land.id);
                }
            }
            if (unbeaten.Count > 0)
                return Reply.Conflict($"no checked victory over {unbeaten.Count} of the land's levels (the first: id {unbeaten[0]})");
        }
        await repository.AddOccupationAsync(body.userId, land.id, clock.NowMs);
        return Reply.Empty();
    }
}
