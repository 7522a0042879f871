using Warline.Config;

namespace Warline.Client;

/// <summary>What the gold calls read from and tell the gold screen.</summary>
public interface IGoldScreen
{
    /// <summary>Sets the gift panel's message and shows or hides its redeem button.</summary>
    void GiftLoading(string msg, bool show);

    /// <summary>Sets the stock panel's message and shows or hides its buy and sell buttons.</summary>
    void StockLoading(string msg, bool show);

    void ShowMailPanel();

    /// <summary>The mail view's text.</summary>
    string mailText { get; set; }

    /// <summary>Opens the stock panel for a stock and the player's holding of it.</summary>
    void ShowStockPanel(DataStock stock, UserStock user);

    /// <summary>Rewrites the holding text.</summary>
    void ResetStockPanel();

    /// <summary>The stock open in the stock panel.</summary>
    DataStock dataStock { get; }

    /// <summary>The holding open in the stock panel.</summary>
    UserStock userStock { get; set; }
}
