namespace Warline.Server.Storage;

public enum GiftStatus
{
    Redeemed,
    Unknown,
    Expired,
    AlreadyUsed,
    /// <summary>The account cannot hold the gift's coins or medals on top of its own.</summary>
    PassesLimit,
}
