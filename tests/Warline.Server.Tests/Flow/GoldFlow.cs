/*
 * Plays a new player's gift codes and stock trades through GoldClient against a running server.
 * Each call goes through p.Run, after which the scenario reads p.gold for what the panels show and
 * p.store.user for the client's own copy of the money. AccountFlow.Login then fetches the account
 * from the server, to show that both sides agree. The steps of a scenario build on the balance
 * left by the ones before, so their order matters.
 */
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>Gift codes and stock trades through the game's gold calls.</summary>
public static class GoldFlow
{
    public static void GiftCodeAcceptedOnceThenRefused(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var code = p.store.user.giftCode!;
        var gold = p.store.user.gold;
        // The code goes out in lower case first and as issued the second time. The second try is
        // refused, so both spellings count as one code.
        p.Run(() => GoldClient.Gift(code.ToLowerInvariant()));
        Assert.Equal(GoldClient.GiftUsed, p.gold.giftMessage);
        Assert.True(p.gold.giftButton);
        Assert.Equal(1, p.gold.mailPanelShown);
        Assert.Equal("每日签到礼包：300骆驼币   5功勋\n", p.gold.mailText);
        // Coins are compared with the starting balance, but medals with a plain 5. That holds only
        // while the player starts with no medals and has not yet collected the welcome mail.
        Assert.Equal(gold + 300, p.store.user.gold);
        Assert.Equal(5, p.store.user.medal);
        // The last request is a PUT, so the client sends its record after an accepted gift. After
        // the refused code below, the last request is the gift call itself.
        Assert.Equal("PUT", p.transport.calls[^1].method);

        p.Run(() => GoldClient.Gift(code));
        Assert.Equal("礼包码已过期或已使用", p.gold.giftMessage);
        Assert.True(p.gold.giftButton);
        Assert.Equal(gold + 300, p.store.user.gold);
        Assert.Equal(gold + 300, AccountFlow.Login(server, p).gold);

        // A typed code is sent percent-encoded, and an unknown one is refused the same way.
        p.Run(() => GoldClient.Gift("礼包 码&gift=1"));
        // Unescaped, the & would end the gift parameter and begin another one.
        Assert.EndsWith("/gold/gift?gift=%E7%A4%BC%E5%8C%85%20%E7%A0%81%26gift%3D1", p.transport.calls[^1].url);
        Assert.Equal("礼包码已过期或已使用", p.gold.giftMessage);
    }

    public static void BuyingAndSellingWithinAndBeyondCoinsAndShares(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var stock = p.store.stockList.First(s => s.isActive);
        p.Run(() => GoldClient.SelectStock(stock));
        Assert.Equal(stock.id, p.gold.dataStock.id);
        Assert.Equal(0, p.gold.userStock.held);

        var gold = p.store.user.gold;
        var price = stock.gold;
        // Integer division gives the most shares the coins can pay for. With 1000 coins at a price
        // of 30 it is 33: they cost 990, and 34 would cost 1020 and be refused. The coins must
        // cover at least three shares, or the last sale below would have nothing left to sell.
        var affordable = gold / price;
        p.Run(() => GoldClient.Buy(affordable, affordable * price));
        Assert.Equal(GoldClient.Traded, p.gold.stockMessage);
        Assert.True(p.gold.stockButtons);
        Assert.Equal(affordable, p.gold.userStock.held);
        Assert.Equal(affordable * price, p.gold.userStock.gold);
        Assert.Equal(gold - affordable * price, p.store.user.gold);
        Assert.Equal(1, p.gold.holdingRewrites);

        // Beyond the coins the server holds: refused, nothing changes.
        p.Run(() => GoldClient.Buy(affordable + 1, (affordable + 1) * price));
        Assert.Equal(GoldClient.TradeFailed, p.gold.stockMessage);
        Assert.Equal(affordable, p.gold.userStock.held);
        Assert.Equal(gold - affordable * price, p.store.user.gold);

        // The sale is at the purchase price, so the money put into the holding falls by exactly
        // two shares' worth.
        p.Run(() => GoldClient.Sell(2, 2 * price));
        Assert.Equal(GoldClient.Traded, p.gold.stockMessage);
        Assert.Equal(affordable - 2, p.gold.userStock.held);
        Assert.Equal((affordable - 2) * price, p.gold.userStock.gold);

        // Beyond the shares held: refused.
        p.Run(() => GoldClient.Sell(affordable, affordable * price));
        Assert.Equal(GoldClient.TradeFailed, p.gold.stockMessage);
        Assert.Equal(affordable - 2, p.gold.userStock.held);

        // Selling exactly all is allowed; the server keeps the holding and the coins.
        p.Run(() => GoldClient.Sell(affordable - 2, (affordable - 2) * price));
        Assert.Equal(0, p.gold.userStock.held);
        // All trades used one price, and the 2 and the affordable - 2 shares sold add up to those
        // bought, so the coins are back at the start.
        Assert.Equal(gold, p.store.user.gold);
        p.Run(() => GoldClient.SelectStock(stock));
        Assert.Equal(0, p.gold.userStock.held);
        Assert.Equal(0, p.gold.userStock.gold);
        Assert.Equal(gold, AccountFlow.Login(server, p).gold);
    }
}
