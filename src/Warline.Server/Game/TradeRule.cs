using Warline.Config;
using Warline.Server.Storage;

namespace Warline.Server.Game;

/// <summary>Whether a requested holding is a fair trade from the current one at the current price.</summary>
public static class TradeRule
{
    /// <summary>
    /// The holding's coins must change by exactly the shares' change times the price, and no more
    /// shares may be sold than are held. <paramref name="coins"/> is what the player pays (negative: receives).
    /// </summary>
    public static TradeStatus Check(int price, UserStock current, UserStock wanted, out int coins)
    {
        coins = 0;
        long shares = (long)wanted.held - current.held;
        long paid = (long)wanted.gold - current.gold;
        if (shares == 0) return TradeStatus.NoChange;
        if (wanted.held < 0) return TradeStatus.NotEnoughShares;
        if (paid != shares * price || paid > int.MaxValue || paid < int.MinValue) return TradeStatus.PriceMismatch;
        coins = (int)paid;
        return TradeStatus.Done;
    }
}
