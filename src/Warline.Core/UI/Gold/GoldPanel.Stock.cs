using System.Globalization;
using System.Numerics;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;
using Warline.Util;

namespace Warline.UI.Gold;

/// <summary>The stock list and the panel of one stock, where shares are bought and sold.</summary>
public sealed partial class GoldPanel
{
    public const float OffsetX = 740, OffsetY = -110, StepY = -200;
    public const string StockCardAsset = "Gold/StockCard";
    public const string NoCount = "请填写股数";
    public const string BadCount = "请填写正确的股数";
    public const string NoCoins = "军费不足";
    public const string FewShares = "股数不足";
    public const string Delisted = "已被强制退市，无法交易";
    public const string HoldingFormat = "持有股数：{0}股\n";
    public const string CostFormat = "投入成本：{0}骆驼币\n";
    public const string GainFormat = "累积收益：{0}骆驼币";

    public GameObject? stockPanel;
    public InputField? held;
    public Text? userInfo, stockLoading;
    public GameObject? buy, sell;
    private StockCard? panelCard;

    /// <summary>The stock open in the stock panel.</summary>
    public DataStock dataStock { get; private set; } = new();

    /// <summary>The player's holding of the open stock.</summary>
    public UserStock userStock { get; set; } = new();

    private void FillStockList()
    {
        var content = stockList?.GetComponent<ScrollRect>()?.content;
        var rect = content?.GetComponent<RectTransform>();
        if (content == null || rect == null) return;
        var stocks = DataManager.It.stockList;
        rect.size = new Vector2(rect.size.X, rect.size.Y * stocks.Count);
        if (DataManager.It.LoadAsset<IPrefab>(StockCardAsset) is not { } prefab) return;
        for (var i = 0; i < stocks.Count; i++)
        {
            var card = prefab.Instantiate(scene, content);
            card.name = "StockCard" + i.ToString(CultureInfo.InvariantCulture);
            if (card.GetComponent<RectTransform>() is { } r) r.anchoredPosition = new Vector2(OffsetX, StepY * i + OffsetY);
            (card.GetComponent<StockCard>() ?? card.AddComponent(new StockCard())).InitCard(stocks[i], true);
        }
    }

    private void FindStockPanel()
    {
        stockPanel = gameObject.FindDeep("StockPanel");
        if (stockPanel == null) return;
        held = stockPanel.FindDeep("Held")?.GetComponent<InputField>();
        userInfo = stockPanel.FindDeep("Text")?.GetComponent<Text>();
        stockLoading = stockPanel.FindDeep("Loading")?.GetComponent<Text>();
        buy = stockPanel.FindDeep("Buy");
        sell = stockPanel.FindDeep("Sell");
        buy?.GetComponent<Button>()?.onClick.AddListener(OnBuyClick);
        sell?.GetComponent<Button>()?.onClick.AddListener(OnSellClick);
        panelCard = stockPanel.FindDeep("StockCard")?.GetComponent<StockCard>();
    }

    public void StockLoading(string msg, bool show)
    {
        if (stockLoading != null) stockLoading.text = msg;
        if (buy != null && !buy.destroyed) buy.SetActive(show);
        if (sell != null && !sell.destroyed) sell.SetActive(show);
    }

    /// <summary>Opens a stock with the player's holding of it; the mail, gift and list views are hidden.</summary>
    public void ShowStockPanel(DataStock stock, UserStock user)
    {
        if (!HasObject || gameObject.destroyed) return;
        dataStock = stock;
        userStock = user;
        panelCard?.InitCard(stock, false);
        ShowChart(stock);
        ResetStockPanel();
        Show(stockPanel, StockTab);
    }

    /// <summary>The holding's shares, what was put in and what it would bring now; trading only while the stock is listed.</summary>
    public void ResetStockPanel()
    {
        if (!HasObject || gameObject.destroyed) return;
        if (userInfo != null)
        {
            long gain = (long)userStock.held * dataStock.gold - userStock.gold;
            userInfo.text = string.Format(CultureInfo.InvariantCulture, HoldingFormat, userStock.held)
                + string.Format(CultureInfo.InvariantCulture, CostFormat, userStock.gold)
                + string.Format(CultureInfo.InvariantCulture, GainFormat, gain);
        }
        if (dataStock.isActive) StockLoading("", true);
        else StockLoading(Delisted, false);
    }

    /// <summary>The large price line under the panel's card, with the price at every point.</summary>
    private void ShowChart(DataStock stock)
    {
        var chart = stockPanel?.FindDeep("Chart");
        if (chart?.GetComponent<Sparkline>() is not { } line) return;
        var prices = StockPrices.Shown(stock);
        line.rise = StockCard.Rise;
        line.fall = StockCard.Fall;
        line.values.Clear();
        line.values.AddRange(prices);
        for (var i = 0; i < prices.Count; i++)
            if (chart.Find("Price" + i.ToString(CultureInfo.InvariantCulture))?.GetComponent<Text>() is { } label)
                label.text = prices[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads the typed share count: false when the field is empty or its text is no whole number
    /// (an empty field says so; any other refused text leaves the panel as it was).
    /// </summary>
    private bool ReadCount(out int n)
    {
        n = 0;
        var text = held?.text ?? "";
        if (text.Length == 0)
        {
            Say(NoCount);
            return false;
        }
        try
        {
            n = StringUtil.ToInt(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>A message on the stock panel that leaves its buttons as they are.</summary>
    private void Say(string msg)
    {
        if (stockLoading != null) stockLoading.text = msg;
    }

    private void OnBuyClick()
    {
        if (!ReadCount(out var n)) return;
        if (n <= 0)
        {
            Say(BadCount);
            return;
        }
        long cost = (long)n * dataStock.gold;
        if (DataManager.It.user.gold >= cost) GoldClient.Buy(n, (int)cost);
        else Say(NoCoins);
    }

    private void OnSellClick()
    {
        if (!ReadCount(out var n)) return;
        if (n > 0 && userStock.held >= n)
        {
            // Within the shares held and a price the list fetched: the product fits, as the holding's own figures do.
            GoldClient.Sell(n, (int)Math.Min(int.MaxValue, (long)n * dataStock.gold));
            return;
        }
        Say(n <= 0 ? BadCount : FewShares);
    }
}
