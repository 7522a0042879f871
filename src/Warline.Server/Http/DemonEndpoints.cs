using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>The challenge gate: demon groups, the gate's view and victory reports.</summary>
public static class DemonEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet("/data/demon/list", async (IGameRepository repository) => Reply.Json(await repository.GetDemonGroupsAsync()))
            .RequireAuthorization();
        app.MapGet("/data/demon", View).RequireAuthorization();
        app.MapPost("/data/demon", Report).RequireAuthorization();
    }

    private static async Task<IResult> View(HttpContext context, Challenge challenge)
    {
        if (Query.Int(context, "reputation", out var reputation) is { } bad) return bad;
        // A reputation counts lands; a negative one is no player's, and would overflow the distance to other players'.
        if (reputation < 0) return Reply.BadRequest("query reputation is negative");
        return Reply.Json(await challenge.ViewAsync(Caller.Id(context), reputation));
    }

    /// <summary>
    /// A PvP or demon victory, believed when the server's battle wins its replay against the demon
    /// level or one of the beaten player's defences. A checked victory is answered success whether
    /// the day's rewards are left or not: the game sends it without callbacks, and a failure would
    /// take the player out of the victory screen.
    /// </summary>
    private static async Task<IResult> Report(HttpContext context, Challenge challenge, IGameRepository repository, VictoryCheck victories)
    {
        if (Query.Int(context, "reputation", out _) is { } bad) return bad;
        var beaten = Query.Text(context, "userName");
        if (beaten.Length == 0) return Reply.BadRequest("query userName is missing");
        // The game's older report had an empty body.
        if (context.Request.ContentLength == 0) return Reply.BadRequest("replay is missing: a victory is claimed with the replay record of its battle");
        var (body, fault) = await Body.ReadAsync<DataBarrier>(context);
        if (body == null) return fault!;
        var player = await repository.GetUserAsync(Caller.Id(context));
        if (player == null) return Reply.NotFound("no such user");

        VictoryCheck.Claim claim;
        var demons = await repository.FindDemonLevelsAsync(beaten);
        if (demons.Count > 0) claim = new VictoryCheck.Claim(BarrierType.Demon, demons[0].isDouble, demons.Select(d => d.barrierData!).ToList());
        else if (beaten == Caller.Name(context)) return Reply.Conflict("a player's own defence is no victory");
        else
        {
            var defences = await repository.GetDefenceTextsAsync(beaten);
            if (defences.Count == 0) return Reply.NotFound("no demon level and no player's defence of that name");
            // Defences are fought as levels of two formations.
            claim = new VictoryCheck.Claim(BarrierType.PvP, true, defences);
        }
        if (await victories.RefusalAsync(body.replay, player, claim) is { } refused) return refused;
        await challenge.ReportAsync(Caller.Id(context), Caller.Name(context), beaten);
        return Reply.Empty();
    }
}
