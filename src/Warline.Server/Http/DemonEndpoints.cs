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
    /// Answers success for any well-formed report, rewarded or not: the game sends it without
    /// callbacks, and a failure would take the player out of the victory screen.
    /// </summary>
    private static async Task<IResult> Report(HttpContext context, Challenge challenge)
    {
        if (Query.Int(context, "reputation", out _) is { } bad) return bad;
        var beaten = Query.Text(context, "userName");
        if (beaten.Length == 0) return Reply.BadRequest("query userName is missing");
        await challenge.ReportAsync(Caller.Id(context), Caller.Name(context), beaten);
        return Reply.Empty();
    }
}
