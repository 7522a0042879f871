/*
 * Checks the daily price rules mostly by calling StockMarket.Advance on rows built by Row, with no
 * server or store. The expected prices are worked out from StockMarket.Move, which gives the same
 * move for the same stock and period. The last test goes over HTTP instead: it moves the server's
 * clock by a day and tries to buy at the old and the new price.
 */
using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Storage;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The market: a move a day with the last five kept, delisting and listing again, and trades at today's price only.</summary>
public sealed class MarketTests
{
    /// <summary>
    /// The id is fixed at 3, so expected moves must be asked for with Move(3, period). A delisted
    /// value of -1 means the stock is listed.
    /// </summary>
    private static StockRow Row(int gold, long period, int baseGold = 100, bool active = true, long delisted = -1) =>
        new(new DataStock { id = 3, chineseName = "测试", gold = gold, isActive = active }, period, baseGold, delisted);

    [Fact]
    public void First_read_only_starts_the_clock()
    {
        // Period -1 marks a row that was never read: it jumps to 20,000 without replaying the
        // periods between.
        var after = StockMarket.Advance(Row(100, -1), 20_000);
        Assert.Equal(20_000, after.Period);
        Assert.Equal(100, after.Stock.gold);
        Assert.Equal(0, after.Stock.last0);
    }

    [Fact]
    public void Each_period_moves_the_price_and_shifts_the_last_five()
    {
        var row = Row(1000, 10, baseGold: 1000);
        var moves = new List<int>();
        var gold = 1000;
        for (var p = 11; p <= 16; p++)
        {
            var m = StockMarket.Move(3, p);
            Assert.InRange(m, -StockMarket.MaxMove, StockMarket.MaxMove);
            moves.Add(m);
            // Rounds after each period, halves away from zero, as the price must; rounding only at
            // the end could give another result. A move of 3 takes 1000 to 1030.
            gold = (int)Math.Round(gold * (100.0 + m) / 100.0, MidpointRounding.AwayFromZero);
        }
        var after = StockMarket.Advance(row, 16);
        Assert.Equal(gold, after.Stock.gold);
        // Six periods pass but five moves are kept: last0 is period 16, last4 is period 12, and
        // that of period 11 has dropped out.
        Assert.Equal(moves.TakeLast(5), new[] { after.Stock.last4, after.Stock.last3, after.Stock.last2, after.Stock.last1, after.Stock.last0 });
        // Moving one period at a time gives the same as moving six at once.
        var stepwise = row;
        for (var p = 11; p <= 16; p++) stepwise = StockMarket.Advance(stepwise, p);
        // Putting the same Stock into both rows leaves the other values to compare; the price is
        // checked on the next line.
        Assert.Equal(after, stepwise with { Stock = after.Stock });
        Assert.Equal(after.Stock.gold, stepwise.Stock.gold);
    }

    [Fact]
    public void A_stock_falling_below_a_quarter_is_delisted_and_lists_again_after_a_week()
    {
        // Find a period whose move is a fall, so a price just above a quarter drops below it.
        var p = Enumerable.Range(1, 1000).First(i => StockMarket.Move(3, i) < 0);
        // The base is 100, so a quarter is 25: a fall of 4 percent, for example, gives 24 and
        // delists the stock.
        var delisted = StockMarket.Advance(Row(25, p - 1), p);
        Assert.False(delisted.Stock.isActive);
        Assert.Equal(p, delisted.DelistedPeriod);

        // One period short of the wait, the stock is still out and its price has not moved.
        var frozen = StockMarket.Advance(delisted, p + StockMarket.RelistAfter - 1);
        Assert.False(frozen.Stock.isActive);
        Assert.Equal(delisted.Stock.gold, frozen.Stock.gold);

        var listed = StockMarket.Advance(delisted, p + StockMarket.RelistAfter);
        Assert.True(listed.Stock.isActive);
        // It returns at its base price of 100, not at the price it fell to.
        Assert.Equal(100, listed.Stock.gold);
        Assert.Equal(-1, listed.DelistedPeriod);
    }

    [Fact]
    public void Tomorrows_price_is_the_only_one_accepted_tomorrow()
    {
        var server = TestServer.StartSqliteAsync().GetAwaiter().GetResult();
        try
        {
            var p = new Player(server.BaseUrl).Enter();
            var before = p.store.stockList;
            server.Clock.Advance(TimeSpan.FromDays(1));
            var after = WireJson.FromJson<List<DataStock>>(Wire.Send(server.BaseUrl, "GET", "/gold/stock/list", null, p.token).body);
            Assert.Equal(before.Select(s => s.id), after.Select(s => s.id));
            // The newest move of each stock is that of the server's new day, so a period here is
            // one day.
            Assert.All(after, s => Assert.Equal(s.last0, StockMarket.Move(s.id, DayOf(server))));
            // Needs a stock whose price really changed, otherwise the old price would be accepted
            // too; First throws if there is none.
            var old = before.Zip(after).First(pair => pair.First.gold != pair.Second.gold);
            string Buy(int price) => WireJson.ToJson(new UserStock { userId = p.store.user.id, stockId = old.First.id, gold = price, held = 1 });
            Assert.Equal(409, Wire.Send(server.BaseUrl, "POST", "/gold/stock", Buy(old.First.gold), p.token).status);
            Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/gold/stock", Buy(old.Second.gold), p.token).status);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Built from the server's own options, so the day follows the clock the test has advanced.
    /// </summary>
    private static int DayOf(TestServer server) => new GameClock(server.Options).Day;
}
