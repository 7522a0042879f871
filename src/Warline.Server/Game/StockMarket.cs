using System.Security.Cryptography;
using System.Text;
using Warline.Config;
using Warline.Server.Storage;
using Warline.Util;

namespace Warline.Server.Game;

/// <summary>
/// Prices move once a calendar day by a whole percent from -10 to +10, drawn from the stock and
/// the day, so every server node computes the same move. A stock that falls below a quarter of
/// its listing price is delisted; it lists again at that price after a week.
/// </summary>
public sealed class StockMarket
{
    public const int MaxMove = 10;
    public const int RelistAfter = 7;

    private readonly IGameRepository repository;
    private readonly GameClock clock;

    public StockMarket(IGameRepository repository, GameClock clock)
    {
        this.repository = repository;
        this.clock = clock;
    }

    public long CurrentPeriod => clock.Day;

    /// <summary>The stocks as of now: moves due since the last read are applied and stored first.</summary>
    public async Task<List<StockRow>> CurrentAsync()
    {
        var period = CurrentPeriod;
        var rows = await repository.GetStocksAsync();
        if (rows.All(r => r.Period >= period)) return rows;
        foreach (var row in rows.Where(r => r.Period < period))
            await repository.AdvanceStockAsync(row, Advance(row, period));
        // Read again: another writer may have made the same move first.
        return await repository.GetStocksAsync();
    }

    /// <summary>
    /// The stocks as the list sends them: each with its recent prices, the ones its recorded changes
    /// lead through to today's price under the market's own rounding.
    /// </summary>
    public async Task<List<DataStock>> ListAsync()
    {
        var stocks = (await CurrentAsync()).Select(r => r.Stock).ToList();
        foreach (var stock in stocks) stock.prices = StockPrices.Recent(stock);
        return stocks;
    }

    public static StockRow Advance(StockRow row, long period)
    {
        if (row.Period < 0) return row with { Period = period };
        var s = row.Stock;
        var stock = new DataStock
        {
            id = s.id, chineseName = s.chineseName, gold = s.gold, last4 = s.last4, last3 = s.last3,
            last2 = s.last2, last1 = s.last1, last0 = s.last0, isActive = s.isActive,
        };
        var delisted = row.DelistedPeriod;
        for (var p = row.Period + 1; p <= period; p++)
        {
            if (!stock.isActive)
            {
                if (p - delisted < RelistAfter) continue;
                stock.isActive = true;
                stock.gold = row.BaseGold;
                stock.last4 = stock.last3 = stock.last2 = stock.last1 = stock.last0 = 0;
                delisted = -1;
                continue;
            }
            var move = Move(stock.id, p);
            stock.gold = StockPrices.Apply(stock.gold, move);
            (stock.last4, stock.last3, stock.last2, stock.last1, stock.last0) = (stock.last3, stock.last2, stock.last1, stock.last0, move);
            if (stock.gold * 4L < row.BaseGold)
            {
                stock.isActive = false;
                delisted = p;
            }
        }
        return new StockRow(stock, period, row.BaseGold, delisted);
    }

    /// <summary>The move of a stock in a period, in whole percent.</summary>
    public static int Move(int stockId, long period)
    {
        var hash = SHA256.HashData(Encoding.ASCII.GetBytes($"stock:{stockId}:{period}"));
        return (int)(BitConverter.ToUInt32(hash, 0) % (2 * MaxMove + 1)) - MaxMove;
    }
}
