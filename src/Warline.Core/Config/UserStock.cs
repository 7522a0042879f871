namespace Warline.Config;

/// <summary>The player's holding of one stock.</summary>
public class UserStock
{
    public int userId;
    public int stockId;
    /// <summary>Net coins put in: purchase costs minus sale proceeds (may go below 0).</summary>
    public int gold;
    public int held;
}
