using System.Globalization;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.Client;

/// <summary>The money calls of the gold screen: gift codes, mail, the stock market and trades.</summary>
public static class GoldClient
{
    public const string GiftUsing = "使用中，请耐心等待";
    public const string GiftUsed = "使用成功";
    public const string GiftRefused = "礼包码已过期或已使用";
    public const string NoMail = "暂无邮件\n";
    public const string MailLine = "{0}：{1}骆驼币   {2}功勋\n";
    public const string Trading = "交易中，请耐心等待";
    public const string Traded = "交易成功";
    public const string TradeFailed = "交易失败";

    private static DataManager Store => DataManager.It;

    private static IGoldScreen? Gold => ClientScreens.gold;

    private static void Receive(GoldMail mail)
    {
        Store.user.gold += mail.gold;
        Store.user.medal += mail.medal;
        if (Gold is { } gold) gold.mailText += string.Format(MailLine, mail.title, mail.gold, mail.medal);
    }

    public static void Gift(string gift)
    {
        Gold?.GiftLoading(GiftUsing, false);
        BaseClient.Get("/gold/gift?gift=" + Uri.EscapeDataString(gift), res =>
        {
            var mail = WireJson.FromJson<GoldMail>(res);
            Gold?.GiftLoading(GiftUsed, true);
            Gold?.ShowMailPanel();
            Receive(mail);
            UserClient.Update();
        }, _ => Gold?.GiftLoading(GiftRefused, true));
    }

    /// <summary>Collects the mail: the server hands each delivery out once, and all of it is added here.</summary>
    public static void Mail() =>
        BaseClient.Get("/gold/mail", res =>
        {
            var texts = WireJson.FromJson<List<string>>(res);
            var mails = texts.Select(WireJson.FromJson<GoldMail>).ToList();
            if (mails.Count == 0)
            {
                if (Gold is { } gold) gold.mailText = NoMail;
                return;
            }
            foreach (var mail in mails) Receive(mail);
            UserClient.Update();
        }, null);

    public static void SelectStockList() =>
        BaseClient.Get("/gold/stock/list", res =>
        {
            Store.stockList = WireJson.FromJson<List<DataStock>>(res);
            ClientScreens.main?.ShowGameButton();
        }, null);

    public static void SelectStock(DataStock stockInfo) =>
        BaseClient.Get($"/gold/stock?userId={Store.user.id.ToString(CultureInfo.InvariantCulture)}&stockId={stockInfo.id.ToString(CultureInfo.InvariantCulture)}", res =>
        {
            var holding = WireJson.FromJson<UserStock>(res);
            Gold?.ShowStockPanel(stockInfo, holding);
        }, null);

    /// <summary>Buys shares; the gold screen has checked the count and the coins.</summary>
    public static void Buy(int heldNum, int cost) => Trade(heldNum, cost);

    /// <summary>Sells shares; the gold screen has checked the count against the shares held.</summary>
    public static void Sell(int heldNum, int get) => Trade(-heldNum, -get);

    private static void Trade(int shares, int coins)
    {
        var gold = Gold;
        if (gold == null) return;
        gold.StockLoading(Trading, false);
        var open = gold.userStock;
        var holding = new UserStock
        {
            userId = Store.user.id, stockId = gold.dataStock.id, gold = open.gold + coins, held = open.held + shares,
        };
        BaseClient.Post("/gold/stock", WireJson.ToJson(holding), _ =>
        {
            // The panel may show another stock by now: its holding is not this one.
            var stillOpen = gold.dataStock.id == holding.stockId;
            if (stillOpen) gold.userStock = holding;
            Store.user.gold -= coins;
            UserClient.Update();
            if (stillOpen) gold.ResetStockPanel();
            gold.StockLoading(Traded, true);
        }, _ => gold.StockLoading(TradeFailed, true));
    }
}
