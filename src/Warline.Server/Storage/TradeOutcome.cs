using Warline.Config;

namespace Warline.Server.Storage;

/// <summary>The result of a trade; <see cref="Holding"/> is the holding after it when done.</summary>
public sealed record TradeOutcome(TradeStatus Status, UserStock? Holding = null);
