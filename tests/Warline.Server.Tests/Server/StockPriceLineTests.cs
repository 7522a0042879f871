/*
 * Checks the six-price history that StockPrices.Recent rebuilds from a stock's current price and
 * its last five moves. One test advances stocks directly through StockMarket and compares the
 * rebuilt prices with those the market really had. The other asks a running server for the list
 * over several days and checks that the prices sent agree with the other fields of the same stock.
 */
using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Storage;
using Warline.Server.Tests.Fixtures;
using Warline.Util;

namespace Warline.Server.Tests.Server;

/// <summary>The stock list carries the recent prices the cards draw their price line from.</summary>
public sealed class StockPriceLineTests
{
    [Fact]
    public void Recent_prices_lead_through_the_recorded_changes_and_stay_near_the_prices_the_market_had()
    {
        for (var id = 1; id <= 40; id++)
            foreach (var start in new[] { 3, 45, 120, 999, 20_000 })
            {
                var row = new StockRow(new DataStock { id = id, gold = start, isActive = true }, 100, start, -1);
                var had = new List<int>();
                // Ten periods are played, so the six newest prices, those of periods 105 to 110,
                // all come from recorded moves.
                for (var p = 101; p <= 110; p++)
                {
                    row = StockMarket.Advance(row, p);
                    had.Add(row.Stock.gold);
                }
                // A stock no longer active after the ten periods is left out of the comparison.
                if (!row.Stock.isActive) continue;
                var prices = StockPrices.Recent(row.Stock);
                // Oldest move first: last4 leads from prices[0] to prices[1], and last0 from
                // prices[4] to today's price.
                var moves = new[] { row.Stock.last4, row.Stock.last3, row.Stock.last2, row.Stock.last1, row.Stock.last0 };
                Assert.Equal(6, prices.Count);
                Assert.Equal(row.Stock.gold, prices[^1]);
                for (var i = 0; i < 5; i++) Assert.Equal(prices[i + 1], StockPrices.Apply(prices[i], moves[i]));
                // Rounding loses a little on the way back: within 2 coins or 5 % of what the market had.
                var truth = had.TakeLast(6).ToList();
                // The division is whole: at 45 coins 45 / 20 gives 2, so 2 coins are allowed,
                // while at 200 the allowance is 10.
                Assert.True(prices.Zip(truth).All(t => Math.Abs(t.First - t.Second) <= Math.Max(2, t.Second / 20)),
                    $"stock {id} from {start}: {string.Join(",", prices)} against {string.Join(",", truth)}");
            }
    }

    [Fact]
    public void The_list_sends_six_prices_ending_at_todays_and_keeps_its_other_fields()
    {
        var server = TestServer.StartSqliteAsync().GetAwaiter().GetResult();
        try
        {
            var p = new Player(server.BaseUrl).Enter();
            for (var day = 0; day < 6; day++)
            {
                server.Clock.Advance(TimeSpan.FromDays(1));
                Wire.Send(server.BaseUrl, "GET", "/gold/stock/list", null, p.token);
            }
            var body = Wire.Send(server.BaseUrl, "GET", "/gold/stock/list", null, p.token).body;
            // The raw text is searched because a field missing from the JSON would simply become a
            // default value once parsed.
            Assert.Contains("\"last0\":", body);
            Assert.Contains("\"isActive\":", body);
            var stocks = WireJson.FromJson<List<DataStock>>(body);
            Assert.NotEmpty(stocks);
            Assert.All(stocks, s =>
            {
                Assert.Equal(6, s.prices.Count);
                Assert.Equal(s.gold, s.prices[^1]);
                // The client-side copy must hold enough to rebuild the same line from its own
                // price and moves.
                Assert.Equal(StockPrices.Recent(s), s.prices);
            });
            // A flat line would pass the checks above, so at least one stock must show a change.
            Assert.Contains(stocks, s => s.prices.Distinct().Count() > 1);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
