using System.Globalization;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.Util;

namespace Warline.UI.Gold;

/// <summary>One stock on a card: its name and price, its last five changes and its price line; a click opens it.</summary>
public sealed class StockCard : Component
{
    /// <summary>Red for rises.</summary>
    public static readonly Color Rise = new(1, 0, 0, 1);
    /// <summary>Green for falls and no change.</summary>
    public static readonly Color Fall = new(0, 0.81f, 0, 1);

    public const string TitleFormat = "{0}     市值{1}骆驼币";

    public DataStock stockInfo = new();
    private bool wired;

    public void InitCard(DataStock itemJson, bool button)
    {
        stockInfo = itemJson;
        if (Child("title") is { } title)
        {
            title.text = string.Format(CultureInfo.InvariantCulture, TitleFormat, itemJson.chineseName, itemJson.gold);
            title.color = itemJson.last0 > 0 ? Rise : Fall;
        }
        InitChange(Child("last4"), itemJson.last4);
        InitChange(Child("last3"), itemJson.last3);
        InitChange(Child("last2"), itemJson.last2);
        InitChange(Child("last1"), itemJson.last1);
        InitChange(Child("last0"), itemJson.last0);
        if (gameObject.FindDeep("Sparkline")?.GetComponent<Sparkline>() is { } line)
        {
            line.rise = Rise;
            line.fall = Fall;
            line.values.Clear();
            line.values.AddRange(StockPrices.Shown(itemJson));
        }
        if (gameObject.FindDeep("Delisted") is { } delisted) delisted.SetActive(!itemJson.isActive);
        var click = gameObject.GetComponent<Button>();
        if (click != null) click.interactable = button;
        if (button && click != null && !wired)
        {
            wired = true;
            click.onClick.AddListener(() => GoldClient.SelectStock(stockInfo));
        }
    }

    /// <summary>A change above 0 as "+n%" in red, any other as "n%" in green.</summary>
    public static void InitChange(Text? text, int value)
    {
        if (text == null) return;
        var n = value.ToString(CultureInfo.InvariantCulture);
        text.text = value > 0 ? "+" + n + "%" : n + "%";
        text.color = value > 0 ? Rise : Fall;
    }

    private Text? Child(string name) => gameObject.FindDeep(name)?.GetComponent<Text>();
}
