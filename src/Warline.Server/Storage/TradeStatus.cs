namespace Warline.Server.Storage;

public enum TradeStatus
{
    Done,
    UnknownStock,
    Delisted,
    NoChange,
    PriceMismatch,
    NotEnoughShares,
    NotEnoughCoins,
    /// <summary>The holding changed under the request (another trade won the race).</summary>
    Stale,
    /// <summary>The sale's proceeds would carry the account's coins past what it can hold.</summary>
    PassesLimit,
}
