using Warline.Config;

namespace Warline.Util;

/// <summary>
/// How a share's price follows its change in whole percent, and the recent prices that the
/// recorded changes lead through to today's price.
/// </summary>
public static class StockPrices
{
    /// <summary>Changes kept per stock (last4 to last0).</summary>
    public const int Changes = 5;

    /// <summary>The price after a change of <paramref name="move"/> percent: rounded half away from zero, never below 1.</summary>
    public static int Apply(int price, int move) =>
        (int)Math.Clamp(Math.Round(price * (100.0 + move) / 100.0, MidpointRounding.AwayFromZero), 1, int.MaxValue);

    /// <summary>
    /// A price that the change carries to <paramref name="after"/>: the one nearest to the exact
    /// quotient, so that walking forward with <see cref="Apply"/> gives back every later price.
    /// </summary>
    public static int Before(int after, int move)
    {
        if (after <= 1 || move <= -100) return after;
        var exact = after * 100.0 / (100 + move);
        var guess = (int)Math.Clamp(Math.Round(exact), 1, int.MaxValue);
        for (var d = 0; d <= 2; d++)
            foreach (var candidate in new[] { guess - d, guess + d })
                if (candidate >= 1 && Apply(candidate, move) == after) return candidate;
        return guess;
    }

    /// <summary>The stock's price before each recorded change and now, oldest first.</summary>
    public static List<int> Recent(DataStock stock)
    {
        var moves = new[] { stock.last4, stock.last3, stock.last2, stock.last1, stock.last0 };
        var prices = new int[Changes + 1];
        prices[Changes] = Math.Max(0, stock.gold);
        for (var i = Changes - 1; i >= 0; i--) prices[i] = Before(prices[i + 1], moves[i]);
        return prices.ToList();
    }

    /// <summary>The prices the card draws: the server's when it sent six, else the ones the changes lead through.</summary>
    public static List<int> Shown(DataStock stock) =>
        stock.prices is { Count: Changes + 1 } sent ? sent : Recent(stock);
}
