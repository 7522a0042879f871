namespace Warline.Config;

/// <summary>One stock of the market; last4..last0 are the changes of the last five periods in percent, oldest first.</summary>
public class DataStock
{
    public int id;
    public string? chineseName;
    /// <summary>Price of one share in camel coins.</summary>
    public int gold;
    public int last4;
    public int last3;
    public int last2;
    public int last1;
    public int last0;
    /// <summary>False once the stock was delisted.</summary>
    public bool isActive;
    /// <summary>
    /// The price before each of the five changes and the price now, oldest first (six entries), for
    /// the card's price line; empty from a server that does not send it.
    /// </summary>
    public List<int> prices = new();
}
