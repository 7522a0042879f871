using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>
/// Builds the money screen: on the left the way back, the coins and medals and the four tabs; on
/// the right the five views, one shown at a time, all in one frame of the same place and size.
/// </summary>
public static class GoldSceneBuilder
{
    /// <summary>Where the views stand: right of the tab column, below the title.</summary>
    private const float ViewX = 1160, ViewY = -600, ViewWidth = 1480, ViewHeight = 920;
    public const string CoinIcon = "Gold/coin", MedalIcon = "Gold/medal";

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "GoldPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        var title = UiBuild.Text(panel, "Title", ViewX, -68, 800, 90, "骆驼币市场", 52).GetComponent<Text>()!;
        title.color = ScreenLayout.Gold;
        title.outline = true;
        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        Money(panel);
        Tabs(panel);
        MailView(panel);
        GiftView(panel);
        StockListView(panel);
        StockPanelView(panel);
        ShopView(panel);
        panel.AddComponent(new GoldPanel());
    }

    /// <summary>The money line with a coin before the coins and a medal before the medals.</summary>
    private static void Money(GameObject panel)
    {
        var box = ScreenLayout.Panel(panel, "Money", 210, -250, 380, 170);
        // The text's two lines stand a font size apart about its middle; the icons stand beside them.
        UiBuild.Image(box, "Coin", 55, -64, 42, 42, CoinIcon).GetComponent<Image>()!.raycastTarget = false;
        UiBuild.Image(box, "Medal", 55, -106, 42, 42, MedalIcon).GetComponent<Image>()!.raycastTarget = false;
        var text = UiBuild.Text(box, "GoldText", 232, -85, 280, 130, "", 40, TextAnchor.MiddleLeft).GetComponent<Text>()!;
        text.color = ScreenLayout.Gold;
    }

    private static void Tabs(GameObject panel)
    {
        var row = UiBuild.Node(panel, "Tabs", 210, -640, 380, 520);
        var tabs = new (string name, string label)[]
        {
            (GoldPanel.MailTab, "邮件"), (GoldPanel.GiftTab, "礼包码"), (GoldPanel.StockTab, "股市"), (GoldPanel.ShopTab, "功勋商店"),
        };
        for (var i = 0; i < tabs.Length; i++)
            UiBuild.Button(row, tabs[i].name, 190, -65 - i * 130, 340, 100, GoldPanel.TabOff, tabs[i].label, 34);
    }

    private static GameObject View(GameObject panel, string name) => ScreenLayout.Panel(panel, name, ViewX, ViewY, ViewWidth, ViewHeight);

    private static void Heading(GameObject view, string text)
    {
        var t = UiBuild.Text(view, "Heading", ViewWidth / 2, -60, 900, 70, text, 44).GetComponent<Text>()!;
        t.color = ScreenLayout.Gold;
    }

    private static void MailView(GameObject panel)
    {
        var view = View(panel, "MailPanel");
        Heading(view, "邮件");
        ScreenLayout.ScrollText(view, "MailScroll", ViewWidth / 2, -510, ViewWidth - 120, ViewHeight - 200, "Attribute", 32);
    }

    private static void GiftView(GameObject panel)
    {
        var view = View(panel, "GiftPanel");
        Heading(view, "礼包码");
        var msg = UiBuild.Text(view, "Loading", ViewWidth / 2, -190, 1300, 70, "", 34).GetComponent<Text>()!;
        msg.color = ScreenLayout.Gold;
        var input = UiBuild.Input(view, "GiftInput", 620, -320, 700, 80, "请输入礼包码").GetComponent<InputField>()!;
        input.fontSize = 32;
        // The server takes codes of at most 64 characters.
        input.characterLimit = 64;
        UiBuild.Button(view, "GiftButton", 1130, -320, 260, 88, "Main/button_blank1", "兑换", 34);
        UiBuild.Text(view, "Hint", ViewWidth / 2, -460, 1300, 110,
            "每日签到礼包码每天更换，输入时不分大小写；\n每个礼包码每位领主只能使用一次，所得骆驼币与功勋记入邮件。", 28)
            .GetComponent<Text>()!.color = new Color(0.8f, 0.82f, 0.88f, 1);
    }

    /// <summary>A scroll view over a whole view: its content, from the top-left, one step high to begin with.</summary>
    private static GameObject Scroll(GameObject view, float stepHeight, float sensitivity)
    {
        var content = UiBuild.Node(view, "Content", 0, 0, ViewWidth, stepHeight);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        view.AddComponent(new ScrollRect { content = content, scrollSensitivity = sensitivity });
        return content;
    }

    private static void StockListView(GameObject panel)
    {
        var view = View(panel, "StockList");
        Scroll(view, -GoldPanel.StepY, 100);
    }

    private static void StockPanelView(GameObject panel)
    {
        var view = View(panel, "StockPanel");
        var assets = DataManager.It.assets;
        if (!assets.Exists(GoldPanel.StockCardAsset)) GoldPrefabs.Register(assets);
        var card = assets.Load<IPrefab>(GoldPanel.StockCardAsset)!.Instantiate(view.scene, view);
        card.name = "StockCard";
        card.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(GoldPanel.OffsetX, GoldPanel.OffsetY);

        var info = UiBuild.Text(view, "Text", 420, -340, 700, 200, "", 32, TextAnchor.MiddleLeft).GetComponent<Text>()!;
        info.color = Color.White;
        var held = UiBuild.Input(view, "Held", 1110, -270, 520, 76, "请输入股数").GetComponent<InputField>()!;
        held.fontSize = 32;
        // Only digits and a leading minus can be typed; whatever else arrives is still read with care.
        held.contentType = InputContentType.IntegerNumber;
        held.characterLimit = 40;
        UiBuild.Button(view, "Buy", 975, -370, 250, 84, "Main/button_blank1", "买入", 34);
        UiBuild.Button(view, "Sell", 1245, -370, 250, 84, "Main/button_blank1", "卖出", 34);
        var msg = UiBuild.Text(view, "Loading", 1110, -450, 640, 56, "", 30).GetComponent<Text>()!;
        msg.color = ScreenLayout.Gold;
        Chart(view);
    }

    /// <summary>The price line of the open stock, large, with every price written under its point.</summary>
    private static void Chart(GameObject view)
    {
        UiBuild.Text(view, "ChartTitle", ViewWidth / 2, -520, 900, 50, "近期市值走势（骆驼币）", 28).GetComponent<Text>()!.color = new Color(0.8f, 0.82f, 0.88f, 1);
        const float left = 140, width = 1200, top = -560, height = 250;
        UiBuild.Image(view, "ChartBack", left + width / 2, top - height / 2, width + 60, height + 30, GoldPrefabs.SparkBack).GetComponent<Image>()!.raycastTarget = false;
        var chart = UiBuild.Node(view, "Chart", left + width / 2, top - height / 2, width, height);
        chart.AddComponent(new Sparkline { width = 6 });
        for (var i = 0; i < 6; i++)
        {
            var t = UiBuild.Text(chart, "Price" + i, width * i / 5f, -height - 40, 140, 44, "", 28).GetComponent<Text>()!;
            t.color = Color.White;
        }
    }

    private static void ShopView(GameObject panel)
    {
        var view = View(panel, "ShopPanel");
        Scroll(view, -GoldPanel.ShopStepY, 175);
    }
}
