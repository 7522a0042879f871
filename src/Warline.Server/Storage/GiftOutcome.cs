using Warline.Config;

namespace Warline.Server.Storage;

/// <summary>The result of redeeming a gift code; <see cref="Mail"/> is set only when redeemed.</summary>
public sealed record GiftOutcome(GiftStatus Status, GoldMail? Mail = null);
