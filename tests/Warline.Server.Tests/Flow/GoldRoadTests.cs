using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Battle;
using Warline.UI.Gold;
using Warline.UI.Main;

namespace Warline.Server.Tests.Flow;

/// <summary>
/// The money road of a new player through the screens, against the real server on a SQLite file:
/// mail, gift codes, a stock bought and sold, and the medal shop, each checked on the screen and in
/// the server's stored record.
/// </summary>
public sealed class GoldRoadTests : IClassFixture<SqliteServerFixture>
{
    private readonly TestServer server;

    public GoldRoadTests(SqliteServerFixture fixture) => server = fixture.Server;

    private static bool Offered(GoldRoadPlayer g, string kind)
    {
        var land = g.store.dataWorld.Single(w => w.id == 1);
        g.store.cWorld = land;
        g.p.Run(DataClient.SelectBarrierList);
        var level = g.store.barrierVo.barrierList[0];
        g.store.cBarrier = level;
        g.store.formation = FormationJson.Parse(level.barrierData!);
        g.store.occupy = false;
        g.p.app.Start(ScenesManager.SceneBattle);
        g.Until(ScenesManager.SceneBattle);
        return PanelPreparation.It!.cardList.Any(c => c.englishName == kind);
    }

    private static void OpenGold(GoldRoadPlayer g)
    {
        g.p.app.Start(ScenesManager.SceneMain);
        g.Until(ScenesManager.SceneMain);
        Assert.True(g.Clickable("GoldButton"));
        g.Click("GoldButton");
        g.Until(ScenesManager.SceneGold);
    }

    private int Sent(GoldRoadPlayer g, string method, string path) =>
        g.p.transport.calls.Count(c => c.method == method && c.url.Contains(path, StringComparison.Ordinal));

    [Fact]
    public void A_new_players_money_comes_in_and_is_spent_on_the_screens()
    {
        var g = new GoldRoadPlayer(server);
        g.p.Enter();
        // Two lands occupied open the money screen's button on the main menu.
        foreach (var id in new[] { 1, 2 })
        {
            g.store.cWorld = g.store.dataWorld.Single(w => w.id == id);
            StoreSql.GrantVictories(server, g.store.user.id, id);
            g.p.Run(DataClient.SaveUserWorld);
        }
        Assert.False(Offered(g, "Dragon07"));

        // The welcome mail, once.
        var coins = g.store.user.gold;
        OpenGold(g);
        Assert.Equal((coins + 2000, 100), (g.store.user.gold, g.store.user.medal));
        Assert.Equal($"{coins + 2000}骆驼币\n100功勋", g.Text("GoldText"));
        Assert.Equal("欢迎来到战线！领主的开拓资金：2000骆驼币   100功勋\n", g.Text("MailPanel/MailScroll/Viewport/Attribute"));
        Assert.Equal("每日签到礼包码：" + g.store.user.giftCode, g.Text("GiftPanel/Loading"));
        g.Click("QuitButton");
        g.Until(ScenesManager.SceneMain);
        g.Click("GoldButton");
        g.Until(ScenesManager.SceneGold);
        Assert.Equal("暂无邮件\n", g.Text("Attribute"));
        Assert.Equal((coins + 2000, 100), (g.store.user.gold, g.store.user.medal));
        Assert.Equal((coins + 2000, 100), (g.Stored().gold, g.Stored().medal));

        // Today's code once; the button waits for the answer however often it is pressed.
        coins = g.store.user.gold;
        g.Type("GiftInput", g.store.user.giftCode!);
        Warline.Platform.UI.UiTest.Click(g.scene, "GiftPanel/GiftButton");
        Assert.Equal("使用中，请耐心等待", g.Text("GiftPanel/Loading"));
        Assert.False(g.Clickable("GiftPanel/GiftButton"));
        g.Settle();
        Assert.Equal(1, Sent(g, "GET", "/gold/gift?gift="));
        Assert.Equal(("使用成功", coins + 300, 105), (g.Text("GiftPanel/Loading"), g.store.user.gold, g.store.user.medal));
        Assert.EndsWith("每日签到礼包：300骆驼币   5功勋\n", g.Text("Attribute"));
        g.Click("Tabs/GiftButton");
        g.Click("GiftPanel/GiftButton");
        Assert.Equal(("礼包码已过期或已使用", coins + 300, 105), (g.Text("GiftPanel/Loading"), g.store.user.gold, g.store.user.medal));
        g.Type("GiftInput", "zhanxian");
        g.Click("GiftPanel/GiftButton");
        Assert.Equal((coins + 3300, 155), (g.store.user.gold, g.store.user.medal));
        Assert.Equal((g.store.user.gold, g.store.user.medal), (g.Stored().gold, g.Stored().medal));

        // A stock bought and sold: coins and holding move by shares times the price.
        g.Click("Tabs/StockButton");
        g.Click("StockCard0");
        var stock = g.store.stockList[0];
        Assert.True(g.Clickable("Buy"));
        coins = g.store.user.gold;
        g.Type("Held", "3");
        Warline.Platform.UI.UiTest.Click(g.scene, "Buy");
        Assert.False(g.Clickable("Buy") || g.Clickable("Sell"));
        g.Settle();
        Assert.Equal(("交易成功", coins - 3 * stock.gold), (g.Text("StockPanel/Loading"), g.store.user.gold));
        Assert.Equal($"持有股数：3股\n投入成本：{3 * stock.gold}骆驼币\n累积收益：0骆驼币", g.Text("StockPanel/Text"));
        Assert.Equal(3, g.StoredHolding(stock.id).held);
        Assert.Equal(g.store.user.gold, g.Stored().gold);
        foreach (var (typed, message) in new[] { ("4", "股数不足"), ("0", "请填写正确的股数"), ("-2", "请填写正确的股数") })
        {
            g.Type("Held", typed);
            g.Click("Sell");
            Assert.Equal(message, g.Text("StockPanel/Loading"));
        }
        g.Type("Held", "0");
        g.Click("Buy");
        Assert.Equal("请填写正确的股数", g.Text("StockPanel/Loading"));
        Assert.Equal(1, Sent(g, "POST", "/gold/stock"));
        g.Type("Held", "3");
        g.Click("Sell");
        Assert.Equal(("交易成功", coins), (g.Text("StockPanel/Loading"), g.store.user.gold));
        Assert.Equal(0, g.StoredHolding(stock.id).held);
        Assert.Equal(coins, g.Stored().gold);

        // A reward by mail brings the medals for the shop, and for a rune raised to level 7 (750 medals).
        g.Deliver("竞技场奖励", 0, 1150);
        g.Click("QuitButton");
        g.Until(ScenesManager.SceneMain);
        g.Click("GoldButton");
        g.Until(ScenesManager.SceneGold);
        Assert.Equal("竞技场奖励：0骆驼币   1150功勋\n", g.Text("Attribute"));
        Assert.Equal(1305, g.store.user.medal);
        g.store.config["Normalap"] = 7;
        g.store.user.medal -= 750;

        g.Click("Tabs/ShopButton");
        g.Click("AchieveRole_Dragon07/Button");
        Assert.Equal((355, "货物出手，概不退换"), (g.store.user.medal, g.Text("AchieveRole_Dragon07/Button/Text")));
        Assert.Equal("升级：150功勋", g.Text("AchieveRune_Normalap/Button/Text"));
        g.Click("AchieveRune_Normalap/Button");
        Assert.Equal((205, 8), (g.store.user.medal, g.store.GetRuneLevel("Normalap")));
        Assert.Equal("升级：150功勋", g.Text("AchieveRune_Normalap/Button/Text"));
        Assert.StartsWith(g.store.achieveConfig.runeList[0].chineseName + "Lv8", g.Text("AchieveRune_Normalap/Text"));

        // The shop's changes reach the server with the main menu's upload.
        g.Click("QuitButton");
        g.Until(ScenesManager.SceneMain);
        var stored = g.Stored();
        Assert.Equal((205, "1001,"), (stored.medal, stored.achieve));
        Assert.Contains("\"Normalap\":8", stored.config);

        // The unit bought is offered in the next preparation panel of the land.
        Assert.True(Offered(g, "Dragon07"));
    }
}
