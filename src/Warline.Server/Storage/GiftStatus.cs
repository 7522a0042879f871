namespace Warline.Server.Storage;

public enum GiftStatus
{
    Redeemed,
    Unknown,
    Expired,
    AlreadyUsed,
}
