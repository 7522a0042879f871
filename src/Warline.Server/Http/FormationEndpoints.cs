/*
 * Maps three authorized routes that store a player's land defence and store or read the numbered
 * formation slots. Handlers refuse bad input step by step, from an unreadable body or query to an
 * id that is not the caller's, and a save reaches the repository after its last check, so a
 * refused request writes nothing. A defence must also name a land the player occupies and pass
 * FormationRules, while a slot needs an index in range and a formation that FormationCheck
 * accepts.
 */
using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Rules;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>A player's land defences and fifteen formation slots.</summary>
public static class FormationEndpoints
{
    /// <summary>
    /// Indexes start at 0, so 0 to 14 are valid; both slot handlers test against this count.
    /// </summary>
    public const int SlotCount = 15;

    public static void Map(WebApplication app)
    {
        app.MapPut("/data/user/barrier", SaveDefence).RequireAuthorization();
        app.MapPost("/data/user/fm", SaveSlot).RequireAuthorization();
        app.MapGet("/data/user/fm", SelectSlot).RequireAuthorization();
    }

    private static async Task<IResult> SaveDefence(HttpContext context, IGameRepository repository, GameClock clock, FormationRules rules)
    {
        var (body, fault) = await Body.ReadAsync<DataBarrier>(context);
        if (body == null) return fault!;
        if (Caller.NotOwn(context, body.id, "id") is { } refused) return refused;
        if (FormationCheck.Refusal(body.barrierData) is { } bad) return bad;
        if (FormationCheck.TextFault(body) is { } badText) return Reply.BadRequest(badText);
        var user = await repository.GetUserAsync(body.id);
        if (user == null) return Reply.NotFound("no such user");
        // The worldId comes from the client, so it is tested against the lands of the stored user.
        if (!user.userWorldList.Contains(body.worldId)) return Reply.Conflict("the land is not occupied by the player");
        // A defence is fought by other players as a level of two formations.
        if (rules.Fault(FormationJson.Parse(body.barrierData!), PlayerRecord.Of(user), deputy: true, maxHeroes: 2) is { } unfit)
            return Reply.Unprocessable(unfit);
        // Name and reputation are overwritten from the stored user, so the values the client sent
        // are not saved; a player holding 7 lands gets reputation 7.
        body.chineseName = user.userName;
        body.reputation = user.userWorldList.Count;
        await repository.SaveDefenceAsync(body.id, body, clock.NowMs);
        return Reply.Empty();
    }

    private static async Task<IResult> SaveSlot(HttpContext context, IGameRepository repository, GameClock clock)
    {
        var (body, fault) = await Body.ReadAsync<DataBarrier>(context);
        if (body == null) return fault!;
        if (Caller.NotOwn(context, body.id, "id") is { } refused) return refused;
        if (body.fmIndex < 0 || body.fmIndex >= SlotCount) return Reply.BadRequest($"fmIndex is outside 0..{SlotCount - 1}");
        if (FormationCheck.Refusal(body.barrierData) is { } bad) return bad;
        await repository.SaveSlotAsync(body.id, body.fmIndex, body.barrierData!, clock.NowMs);
        return Reply.Empty();
    }

    /// <summary>The slot's formation record itself, or an empty body for an empty slot.</summary>
    private static async Task<IResult> SelectSlot(HttpContext context, IGameRepository repository)
    {
        if (Query.Int(context, "id", out var id) is { } bad) return bad;
        if (Query.Int(context, "fmIndex", out var index) is { } badIndex) return badIndex;
        if (Caller.NotOwn(context, id, "id") is { } refused) return refused;
        if (index < 0 || index >= SlotCount) return Reply.BadRequest($"fmIndex is outside 0..{SlotCount - 1}");
        var text = await repository.GetSlotAsync(id, index);
        // The stored text goes out without being parsed again; an empty slot gives a 200 with no
        // body, not a 404.
        return text == null ? Reply.Empty() : Results.Text(text, "application/json; charset=utf-8");
    }
}
