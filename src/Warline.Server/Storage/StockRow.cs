using Warline.Config;

namespace Warline.Server.Storage;

/// <summary>A stock as stored: the wire record plus the market's bookkeeping.</summary>
public sealed record StockRow(DataStock Stock, long Period, int BaseGold, long DelistedPeriod);
