/*
 * Serves gift codes, mail and stock trading, turning repository outcomes into HTTP answers. Gift
 * and mail act on the account of the authenticated caller, while the holding and trade routes
 * carry a userId that must be the caller's own. Both of those also await the market's current
 * state before they go to the repository. The rules on coins, shares and used codes are decided
 * inside the repository calls; the handlers map the resulting status to a reply.
 */
using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>Gift codes, mail and the stock market.</summary>
public static class GoldEndpoints
{
    private const string PassesLimit = "the coins or medals would pass what an account can hold";

    public static void Map(WebApplication app)
    {
        app.MapGet("/gold/gift", Gift).RequireAuthorization();
        app.MapGet("/gold/mail", Mail).RequireAuthorization();
        app.MapGet("/gold/stock/list", async (StockMarket market) => Reply.Json(await market.ListAsync()))
            .RequireAuthorization();
        app.MapGet("/gold/stock", Holding).RequireAuthorization();
        app.MapPost("/gold/stock", Trade).RequireAuthorization();
    }

    private static async Task<IResult> Gift(HttpContext context, IGameRepository repository, GameClock clock)
    {
        var code = DailyGift.Normalize(Query.Text(context, "gift"));
        // A code that normalises to nothing is a 400, as if the parameter were absent; one of 65
        // characters or more gets the same 404 as an unknown code, without a repository call.
        if (code.Length == 0) return Reply.BadRequest("query gift is missing");
        if (code.Length > 64) return Reply.NotFound("no such gift code");
        var outcome = await repository.RedeemGiftAsync(Caller.Id(context), code, clock.NowMs);
        return outcome.Status switch
        {
            GiftStatus.Redeemed => Reply.Json(outcome.Mail),
            GiftStatus.Expired => Reply.Fail(410, "Gone: gift code expired"),
            GiftStatus.AlreadyUsed => Reply.Conflict("gift code already used"),
            GiftStatus.PassesLimit => Reply.Conflict(PassesLimit),
            _ => Reply.NotFound("no such gift code"),
        };
    }

    /// <summary>Each undelivered mail once, as a JSON array of texts, each the JSON of one delivery.</summary>
    private static async Task<IResult> Mail(HttpContext context, IGameRepository repository, GameClock clock)
    {
        var mails = await repository.TakeMailAsync(Caller.Id(context), clock.NowMs);
        // Null is not an empty mailbox: it means the delivery would pass the account limit and is
        // answered 409, while no mail gives an empty array.
        if (mails == null) return Reply.Conflict(PassesLimit);
        // Mails are serialised twice, first one by one to text and then as a list, so two mails
        // arrive as an array of two strings and the client must parse each string again.
        return Reply.Json(mails.Select(WireJson.ToJson).ToList());
    }

    private static async Task<IResult> Holding(HttpContext context, IGameRepository repository, StockMarket market)
    {
        if (Query.Int(context, "userId", out var userId) is { } bad) return bad;
        if (Query.Int(context, "stockId", out var stockId) is { } badStock) return badStock;
        if (Caller.NotOwn(context, userId, "userId") is { } refused) return refused;
        // An id absent from the current market is refused here, so a 404 means an unknown stock
        // and not a player without shares.
        if ((await market.CurrentAsync()).All(r => r.Stock.id != stockId)) return Reply.NotFound("no such stock");
        return Reply.Json(await repository.GetHoldingAsync(userId, stockId));
    }

    private static async Task<IResult> Trade(HttpContext context, IGameRepository repository, StockMarket market)
    {
        var (body, fault) = await Body.ReadAsync<UserStock>(context);
        if (body == null) return fault!;
        if (Caller.NotOwn(context, body.userId, "userId") is { } refused) return refused;
        // The result is dropped on purpose: the call must finish before TradeAsync, which compares
        // the coins in the body with the current price.
        await market.CurrentAsync(); // the price of the trade is today's
        var outcome = await repository.TradeAsync(body.userId, body);
        // Any status without its own arm falls to the last one and is reported as a holding that
        // changed meanwhile.
        return outcome.Status switch
        {
            TradeStatus.Done => Reply.Json(outcome.Holding),
            TradeStatus.UnknownStock => Reply.NotFound("no such stock"),
            TradeStatus.Delisted => Reply.Conflict("the stock is delisted"),
            TradeStatus.NoChange => Reply.Conflict("the trade changes no shares"),
            TradeStatus.PriceMismatch => Reply.Conflict("coins do not match shares times the current price"),
            TradeStatus.NotEnoughShares => Reply.Conflict("not enough shares to sell"),
            TradeStatus.NotEnoughCoins => Reply.Conflict("not enough coins to buy"),
            TradeStatus.PassesLimit => Reply.Conflict(PassesLimit),
            _ => Reply.Conflict("the holding changed meanwhile"),
        };
    }
}
