using System.Globalization;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Gold;

/// <summary>
/// The money screen: the coins and medals always in view, and one of five views at a time: the
/// mail collected on opening, the gift code, the stock list, one stock's panel and the medal shop.
/// </summary>
public sealed partial class GoldPanel : Component, IGoldScreen
{
    public const string MoneyFormat = "{0}骆驼币\n{1}功勋";
    public const string DailyCode = "每日签到礼包码：";
    public const string NoGiftCode = "请输入礼包码";
    /// <summary>The tab sprites: the open view's tab is lit.</summary>
    public const string TabOn = "Gold/tab_on", TabOff = "Gold/tab_off";
    public const string MailTab = "MailButton", GiftTab = "GiftButton", StockTab = "StockButton", ShopTab = "ShopButton";

    [ThreadStatic] private static GoldPanel? it;

    public static GoldPanel? It => it;

    public Text? goldText;
    public GameObject? mailPanel, mailText;
    public GameObject? giftPanel;
    public InputField? giftInput;
    public Text? giftLoading;
    public GameObject? giftButton;
    public GameObject? stockList;
    private readonly Dictionary<string, Image> tabs = new();
    private string mailWords = "";

    protected internal override void Awake()
    {
        it = this;
        ClientScreens.gold = this;
    }

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
        if (ClientScreens.gold == this) ClientScreens.gold = null;
    }

    protected internal override void Start()
    {
        goldText = gameObject.FindDeep("GoldText")?.GetComponent<Text>();
        gameObject.FindDeep("QuitButton")?.GetComponent<Button>()?.onClick.AddListener(() => ScenesManager.It?.ReturnScene());
        var tabRow = gameObject.FindDeep("Tabs") ?? gameObject;
        WireTab(tabRow, MailTab, ShowMailPanel);
        WireTab(tabRow, GiftTab, ShowGiftPanel);
        WireTab(tabRow, StockTab, ShowStockList);
        WireTab(tabRow, ShopTab, ShowShopPanel);

        mailPanel = gameObject.FindDeep("MailPanel");
        mailText = mailPanel?.FindDeep("Viewport")?.Find("Attribute");

        giftPanel = gameObject.FindDeep("GiftPanel");
        giftInput = giftPanel?.FindDeep("GiftInput")?.GetComponent<InputField>();
        giftLoading = giftPanel?.FindDeep("Loading")?.GetComponent<Text>();
        giftButton = giftPanel?.FindDeep("GiftButton");
        giftButton?.GetComponent<Button>()?.onClick.AddListener(OnGiftClick);
        GiftLoading(DailyCode + DataManager.It.user.giftCode, true);

        stockList = gameObject.FindDeep("StockList");
        FillStockList();
        FindStockPanel();
        shopPanel = gameObject.FindDeep("ShopPanel");
        FillShop();

        GoldClient.Mail();
        ShowGiftPanel();
    }

    protected internal override void Update()
    {
        var user = DataManager.It.user;
        if (goldText != null) goldText.text = string.Format(CultureInfo.InvariantCulture, MoneyFormat, user.gold, user.medal);
    }

    private void WireTab(GameObject row, string name, Action show)
    {
        var tab = row.FindDeep(name);
        if (tab == null) return;
        tab.GetComponent<Button>()?.onClick.AddListener(show);
        if (tab.GetComponent<Image>() is { } image) tabs[name] = image;
    }

    /// <summary>Shows one view, hides the other four and lights its tab.</summary>
    private void Show(GameObject? view, string tab)
    {
        foreach (var v in new[] { mailPanel, giftPanel, stockList, stockPanel, shopPanel }) v?.SetActive(v == view);
        foreach (var (name, image) in tabs) image.sprite = name == tab ? TabOn : TabOff;
    }

    public void ShowMailPanel() => Show(mailPanel, MailTab);

    public void ShowGiftPanel() => Show(giftPanel, GiftTab);

    public void ShowStockList() => Show(stockList, StockTab);

    /// <summary>Shows the shop as the record stands now: the mail may have brought medals since the cards were made.</summary>
    public void ShowShopPanel()
    {
        ResetShopCard();
        Show(shopPanel, ShopTab);
    }

    /// <summary>The mail view's words; lines of gifts and mail gather here while the screen is open.</summary>
    string IGoldScreen.mailText
    {
        get => mailWords;
        set
        {
            mailWords = value ?? "";
            if (mailText != null && !mailText.destroyed) ScreenLayout.SetScrollText(mailText, mailWords);
        }
    }

    public void GiftLoading(string msg, bool show)
    {
        if (giftLoading != null) giftLoading.text = msg;
        if (giftButton != null && !giftButton.destroyed) giftButton.SetActive(show);
    }

    private void OnGiftClick()
    {
        var code = giftInput?.text ?? "";
        // Blanks alone are no code: nothing worth asking the server about.
        if (string.IsNullOrWhiteSpace(code))
        {
            if (giftLoading != null) giftLoading.text = NoGiftCode;
            return;
        }
        GoldClient.Gift(code);
    }
}
