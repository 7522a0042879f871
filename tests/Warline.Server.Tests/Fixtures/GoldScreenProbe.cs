/*
 * Keeps the latest message and button state from the gift and stock calls and counts the mail
 * panel openings and holding rewrites, for a test to read after client calls have run.
 */
using Warline.Client;
using Warline.Config;

namespace Warline.Server.Tests.Fixtures;

/// <summary>Stands for the gold screen: its messages, mail text and open stock panel.</summary>
public sealed class GoldScreenProbe : IGoldScreen
{
    public string giftMessage = "";
    public bool giftButton = true;
    public string stockMessage = "";
    public bool stockButtons = true;
    public int mailPanelShown;
    public int holdingRewrites;

    public void GiftLoading(string msg, bool show)
    {
        giftMessage = msg;
        giftButton = show;
    }

    public void StockLoading(string msg, bool show)
    {
        stockMessage = msg;
        stockButtons = show;
    }

    public void ShowMailPanel() => mailPanelShown++;

    public string mailText { get; set; } = "";

    /// <summary>
    /// Until this is called both properties hold default objects, not null. The stock changes only
    /// here, while the holding can also be replaced through its setter.
    /// </summary>
    public void ShowStockPanel(DataStock stock, UserStock user)
    {
        dataStock = stock;
        userStock = user;
    }

    public void ResetStockPanel() => holdingRewrites++;

    public DataStock dataStock { get; private set; } = new();

    public UserStock userStock { get; set; } = new();
}
