/*
 * Drives the money screen through a headless Game, from clicks and typed text to the store, the
 * labels and the recorded requests. Player seeds the store before the scene is built, Open shows
 * the scene and answers its mail call, and StockPanel goes on to open the first stock card with a
 * chosen holding. A request stays pending until a test calls Answer, and a Frame follows so that
 * the screen can take the answer in. Tests therefore check the waiting state before Answer and the
 * outcome after Frame.
 */
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Gold;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>The money screen against a server stand-in that answers only when told to.</summary>
public class GoldScreenTests
{
    /// <summary>
    /// The five changes run from last4, the oldest, to last0, the newest, and cover a rise, a fall
    /// and zero. At a price of 100 the sums in the trade tests are easy to follow. The same
    /// instance goes into each test's stock list, so a test must not change its fields.
    /// </summary>
    private static readonly DataStock Caravan = new()
    {
        id = 1, chineseName = "骆驼商队", gold = 100, last4 = 3, last3 = -2, last2 = 0, last1 = 5, last0 = 0, isActive = true,
    };

    /// <summary>
    /// Only the newest change is set, and it is positive, so this card has a rising title next to
    /// the flat one of the first stock. It also serves as the other stock when a trade is answered
    /// late.
    /// </summary>
    private static readonly DataStock Salt = new() { id = 2, chineseName = "赤沙盐业", gold = 40, last0 = 4, isActive = true };

    /// <summary>
    /// Builds a game with a signed-in player who holds lands 1 to the given count. The extra setup
    /// runs last, so it can override these values or insert a stock ahead of the two that are
    /// already listed. All of it runs in the Game constructor, before a scene reads the store.
    /// </summary>
    private static Game Player(int gold = 1000, int medal = 0, int lands = 2, Action<DataManager>? more = null) => new(s =>
    {
        // This id comes back in the holding request as userId=7.
        s.user.id = 7;
        s.user.authorization = "token";
        s.user.gold = gold;
        s.user.medal = medal;
        s.user.giftCode = "QWER2345";
        s.user.userWorldList.AddRange(Enumerable.Range(1, lands));
        s.dataWorld.Add(Game.Land(1, "沙丘镇"));
        s.demonList.Add(new List<DataBarrier> { new() });
        s.stockList.AddRange(new[] { Caravan, Salt });
        more?.Invoke(s);
    });

    /// <summary>Opens the screen and answers its mail call.</summary>
    private static Game Open(Game game, string mail = "[]")
    {
        // Opening comes first because it is what sends the mail request; before that there is
        // nothing to answer. The last Frame lets the panel book the mail before a test looks at
        // money or text.
        game.Open(ScenesManager.SceneGold);
        game.transport.Answer("/gold/mail", RecordingTransport.Ok(mail));
        game.Frame();
        return game;
    }

    /// <summary>
    /// Encodes twice because the mail answer is an array of strings, each holding the JSON of one
    /// mail. The inner call makes the object, the outer one turns it into a quoted and escaped
    /// string that fits between the brackets.
    /// </summary>
    private static string Mail(string title, int gold, int medal) => WireJson.ToJson(WireJson.ToJson(new GoldMail { title = title, gold = gold, medal = medal }));

    /// <summary>
    /// Counts by the start of the recorded call, method and path together, so a query string after
    /// the prefix doesn't matter. After StockPanel the count starts at zero, since that helper
    /// clears the list.
    /// </summary>
    private static int Requests(Game game, string start) => game.calls.Count(c => c.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void Opening_collects_the_mail_shows_the_money_and_the_gift_view_with_todays_code()
    {
        var game = Player(gold: 1000, medal: 3);
        Open(game, "[" + Mail("欢迎", 2000, 100) + "," + Mail("击退魔族【甲】", 800, 20) + "]");
        // Both mails are added to what the player had: 1000 + 2000 + 800 = 3800 coins and 3 + 100
        // + 20 = 123 medals.
        Assert.Equal((3800, 123), (game.store.user.gold, game.store.user.medal));
        Assert.Equal("3800骆驼币\n123功勋", game.Text("GoldText"));
        Assert.Equal("欢迎：2000骆驼币   100功勋\n击退魔族【甲】：800骆驼币   20功勋\n", game.Text("MailPanel/MailScroll/Viewport/Attribute"));
        // Two mails still make one upload of the user record.
        Assert.Equal(1, Requests(game, "PUT /user"));
        Assert.True(game.Shown("GiftPanel"));
        Assert.False(game.Shown("MailPanel") || game.Shown("StockList") || game.Shown("StockPanel") || game.Shown("ShopPanel"));
        Assert.Equal("每日签到礼包码：QWER2345", game.Text("GiftPanel/Loading"));
        Assert.Equal(GoldPanel.TabOn, UiTest.Get(game.scene, "Tabs/GiftButton").GetComponent<Image>()!.sprite);
        Assert.Equal(GoldPanel.TabOff, UiTest.Get(game.scene, "Tabs/MailButton").GetComponent<Image>()!.sprite);

        // The money line follows the record every frame.
        game.store.user.gold = -5;
        game.Frame();
        Assert.Equal("-5骆驼币\n123功勋", game.Text("GoldText"));

        game.Click("Tabs/MailButton");
        Assert.True(game.Shown("MailPanel"));
        Assert.Equal(GoldPanel.TabOn, UiTest.Get(game.scene, "Tabs/MailButton").GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void An_empty_mailbox_says_so_and_uploads_nothing()
    {
        // The default answer is an empty array, so no money moves and there is nothing to upload.
        var game = Open(Player(gold: 10));
        Assert.Equal("暂无邮件\n", game.Text("Attribute"));
        Assert.Equal(0, Requests(game, "PUT /user"));
        Assert.Equal(10, game.store.user.gold);
    }

    [Fact]
    public void The_main_menu_button_opens_the_screen()
    {
        // Starts from the main menu, so Player's game is opened directly and the mail call is left
        // waiting. RunUntil steps frames until the new scene is active and has run at least one
        // frame of its own, which is when the panel can be expected to exist.
        var game = Player().Open(ScenesManager.SceneMain);
        game.Click("GoldButton");
        game.RunUntil(ScenesManager.SceneGold);
        Assert.NotNull(GoldPanel.It);
        // The client side must hold the very panel that is on screen, since answers reach the view
        // through it.
        Assert.Same(GoldPanel.It, ClientScreens.gold);
    }

    [Fact]
    public void Stock_cards_show_name_price_changes_and_colours_in_list_order()
    {
        var game = Open(Player());
        game.Click("Tabs/StockButton");
        var list = UiTest.Get(game.scene, "StockList");
        var content = list.GetComponent<ScrollRect>()!.content!;
        // Each card takes 200 units of height, so two stocks need 400. The cards' centres follow
        // the same step: -110 for the first, -310 for the second.
        Assert.Equal(200 * 2, content.GetComponent<RectTransform>()!.size.Y);
        var first = UiTest.Get(list, "StockCard0");
        Assert.Equal(new System.Numerics.Vector2(740, -110), first.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(740, -310), UiTest.Get(list, "StockCard1").GetComponent<RectTransform>()!.anchoredPosition);

        // last0 of 0: a green title and "0%".
        var title = UiTest.Get(first, "title").GetComponent<Text>()!;
        Assert.Equal(("骆驼商队     市值100骆驼币", StockCard.Fall), (title.text, title.color));
        var changes = new[] { "last4", "last3", "last2", "last1", "last0" }.Select(n => UiTest.Get(first, n).GetComponent<Text>()!).ToList();
        Assert.Equal(new[] { "+3%", "-2%", "0%", "+5%", "0%" }, changes.Select(t => t.text));
        // Only a change above zero takes the rise colour. Zero shares the fall colour, as the
        // third and fifth entries show, and is written without a plus sign.
        Assert.Equal(new[] { StockCard.Rise, StockCard.Fall, StockCard.Fall, StockCard.Rise, StockCard.Fall }, changes.Select(t => t.color));
        Assert.Equal(StockCard.Rise, UiTest.Get(UiTest.Get(list, "StockCard1"), "title").GetComponent<Text>()!.color);

        // The price line goes through the recorded changes to today's price.
        var line = UiTest.Get(first, "Sparkline").GetComponent<Sparkline>()!;
        // Five changes join six prices. The line ends at today's 100, and the loop checks that
        // applying change i to price i gives price i + 1, with last4 applied first and last0 last.
        Assert.Equal(6, line.values.Count);
        Assert.Equal(100, line.values[^1]);
        for (var i = 0; i < 5; i++)
            Assert.Equal(line.values[i + 1], Warline.Util.StockPrices.Apply(line.values[i], new[] { 3, -2, 0, 5, 0 }[i]));
    }

    /// <summary>Opens the first stock with a holding and clears the calls so far.</summary>
    private static Game StockPanel(int gold, int held, int put = 0, DataStock? stock = null)
    {
        // The extra stock is inserted at index 0 after the usual two were added, so StockCard0 is
        // the given stock if there is one and the caravan otherwise.
        var game = Open(Player(gold: gold, more: s => { if (stock != null) s.stockList.Insert(0, stock); }));
        game.Click("Tabs/StockButton");
        game.Click("StockCard0");
        var open = game.store.stockList[0];
        Assert.Contains($"GET /gold/stock?userId=7&stockId={open.id}", game.calls);
        // The question mark picks the holding request with its query and not a trade waiting on
        // the same path. In the answer, gold is the amount the player has put into the stock, not
        // a price.
        game.transport.Answer("/gold/stock?", RecordingTransport.Ok(WireJson.ToJson(new UserStock { userId = 7, stockId = open.id, gold = put, held = held })));
        game.Frame();
        Assert.True(game.Shown("StockPanel"));
        // Drops the mail and holding calls, so a test can compare the whole list with the requests
        // its own clicks caused.
        game.calls.Clear();
        return game;
    }

    [Fact]
    public void The_stock_panel_shows_the_holding_and_a_delisted_stock_cannot_be_traded()
    {
        // The gain is the holding at today's price less what was put in: 3 × 100 - 240 = 60.
        var game = StockPanel(1000, held: 3, put: 240);
        Assert.Equal("持有股数：3股\n投入成本：240骆驼币\n累积收益：60骆驼币", game.Text("StockPanel/Text"));
        Assert.Equal("骆驼商队     市值100骆驼币", game.Text("StockPanel/StockCard/title"));
        Assert.Equal(GoldPanel.TabOn, UiTest.Get(game.scene, "Tabs/StockButton").GetComponent<Image>()!.sprite);
        Assert.True(game.Shown("Buy") && game.Shown("Sell"));
        Assert.Equal("", game.Text("StockPanel/Loading"));
        // The panel's own card opens nothing.
        Assert.False(UiActions.Click(UiTest.Get(game.scene, "StockPanel/StockCard")));

        // An inactive stock still opens and shows its holding, but the message replaces trading
        // and both buttons are hidden.
        var gone = StockPanel(1000, held: 2, stock: new DataStock { id = 9, chineseName = "旧矿", gold = 5, isActive = false });
        Assert.Equal("已被强制退市，无法交易", gone.Text("StockPanel/Loading"));
        Assert.False(gone.Shown("Buy") || gone.Shown("Sell"));
    }

    /// <summary>
    /// Letters, blanks and emoji are dropped by the field, while digits and a minus stay, so the
    /// first four rows end up as an empty field. With 1000 coins at a price of 100, 11 shares cost
    /// 1100 and are too many, and 4 exceed the 3 held. The row of forty nines is far beyond any
    /// built-in integer type and must still count as too many shares, not as unreadable text.
    /// </summary>
    public static TheoryData<string, string, string, string> Counts() => new()
    {
        // typed, what the field keeps, message after buy, message after sell (3 held, 1000 coins, price 100)
        { "", "", "请填写股数", "请填写股数" },
        { "   ", "", "请填写股数", "请填写股数" },
        { "abc", "", "请填写股数", "请填写股数" },
        { "🐪🐪", "", "请填写股数", "请填写股数" },
        { "0", "0", "请填写正确的股数", "请填写正确的股数" },
        { "-4", "-4", "请填写正确的股数", "请填写正确的股数" },
        { "4", "4", "", "股数不足" },
        { "11", "11", "军费不足", "股数不足" },
        { new string('9', 40), new string('9', 40), "军费不足", "股数不足" },
        // A lone minus is no whole number: the panel stays as it was.
        { "-", "-", "", "" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Share_counts_of_any_text_get_their_message_and_send_nothing_they_could_not_parse(string typed, string kept, string buyMsg, string sellMsg)
    {
        var game = StockPanel(1000, held: 3, put: 300);
        UiTest.Type(game.scene, "Held", typed);
        Assert.Equal(kept, game.Text("Held"));
        game.Click("Buy");
        // An empty expected message skips this check. For a lone minus, the check after Sell
        // covers both clicks, as the label must still be empty by then.
        if (buyMsg.Length > 0) Assert.Equal(buyMsg, game.Text("StockPanel/Loading"));
        // Four shares cost 400 of 1000 coins, so this is the row whose buy is sent. The trade is
        // then pending and the buttons are hidden, so the test ends here instead of clicking Sell.
        if (typed == "4")
        {
            Assert.Equal(GoldClient.Trading, game.Text("StockPanel/Loading"));
            Assert.Equal(new[] { "POST /gold/stock" }, game.calls);
            return;
        }
        game.Click("Sell");
        Assert.Equal(sellMsg, game.Text("StockPanel/Loading"));
        // Neither click may have sent anything, and the coins are as they were.
        Assert.Empty(game.calls);
        Assert.Equal(1000, game.store.user.gold);
    }

    [Fact]
    public void Exactly_enough_coins_buy_and_exactly_all_shares_sell()
    {
        // Five shares at 100 cost exactly the 500 coins held, so the check for enough money has to
        // accept equality.
        var game = StockPanel(500, held: 0);
        UiTest.Type(game.scene, "Held", "5");
        game.Click("Buy");
        // While the trade is out the buttons wait: more clicks send nothing.
        Assert.False(game.Shown("Buy") || game.Shown("Sell"));
        // Clicking a hidden button through UiTest throws, which shows that a second trade can't be
        // started while the first is pending.
        Assert.Throws<InvalidOperationException>(() => game.Click("Buy"));
        Assert.Equal(1, Requests(game, "POST /gold/stock"));
        // The coins are taken when the server confirms, not when the button is clicked.
        Assert.Equal(500, game.store.user.gold);
        game.transport.Answer("/gold/stock", RecordingTransport.Ok("{}"));
        game.Frame();
        Assert.Equal((0, "交易成功"), (game.store.user.gold, game.Text("StockPanel/Loading")));
        Assert.Equal("持有股数：5股\n投入成本：500骆驼币\n累积收益：0骆驼币", game.Text("StockPanel/Text"));

        // The field still holds 5 from the purchase, so this sells all five shares and brings back
        // 500 coins. Invested coins drop to 0 with the last share.
        game.Click("Sell");
        game.transport.Answer("/gold/stock", RecordingTransport.Ok("{}"));
        game.Frame();
        Assert.Equal(500, game.store.user.gold);
        Assert.Equal("持有股数：0股\n投入成本：0骆驼币\n累积收益：0骆驼币", game.Text("StockPanel/Text"));
        // With nothing held, even a single share is too many.
        UiTest.Type(game.scene, "Held", "1");
        game.Click("Sell");
        Assert.Equal("股数不足", game.Text("StockPanel/Loading"));
    }

    /// <summary>
    /// The rows cover refusals by the server and, with status 0, no response at all. The screen
    /// treats them alike, whatever the status.
    /// </summary>
    [Theory]
    [InlineData(401, "Unauthorized", "")]
    [InlineData(403, "Forbidden", "")]
    [InlineData(429, "Too Many Requests", "")]
    [InlineData(500, "Internal Server Error", "")]
    [InlineData(0, "No Response", "")]
    public void A_refused_trade_or_gift_changes_no_money_and_leaves_the_screen_usable(int status, string reason, string body)
    {
        var game = StockPanel(1000, held: 3, put: 300);
        UiTest.Type(game.scene, "Held", "2");
        game.Click("Buy");
        game.transport.Answer("/gold/stock", new HttpOutcome(false, status, reason, body));
        game.Frame();
        // Coins and holding are both checked, because a trade changes the two together and a
        // refusal must leave both alone.
        Assert.Equal(("交易失败", 1000, 3), (game.Text("StockPanel/Loading"), game.store.user.gold, GoldPanel.It!.userStock.held));
        Assert.True(game.Shown("Buy") && game.Shown("Sell"));

        game.Click("Tabs/GiftButton");
        UiTest.Type(game.scene, "GiftInput", "ZHANXIAN");
        game.Click("GiftPanel/GiftButton");
        Assert.Equal("使用中，请耐心等待", game.Text("GiftPanel/Loading"));
        Assert.False(game.Shown("GiftPanel/GiftButton"));
        // The same failed outcome now answers the gift request. The gift button, hidden during the
        // wait, has to come back, and the player stays on the money screen.
        game.transport.Answer("/gold/gift", new HttpOutcome(false, status, reason, body));
        game.Frame();
        Assert.Equal(("礼包码已过期或已使用", 1000, 0), (game.Text("GiftPanel/Loading"), game.store.user.gold, game.store.user.medal));
        Assert.True(game.Shown("GiftPanel/GiftButton"));
        Assert.Equal(ScenesManager.SceneGold, game.app.activeSceneName);
    }

    /// <summary>
    /// These answers succeed as HTTP but can't be read as a gift: an array, an HTML page and an
    /// object whose gold is text. Each must end like a refusal, with no exception, no coins and no
    /// upload.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("{\"gold\":\"many\"}")]
    public void A_gift_answer_that_is_no_delivery_is_a_refusal(string body)
    {
        var game = Open(Player(gold: 50));
        UiTest.Type(game.scene, "GiftInput", "ZHANXIAN");
        game.Click("GiftPanel/GiftButton");
        game.transport.Answer("/gold/gift", RecordingTransport.Ok(body));
        game.Frame();
        Assert.Equal(("礼包码已过期或已使用", 50), (game.Text("GiftPanel/Loading"), game.store.user.gold));
        Assert.Equal(0, Requests(game, "PUT /user"));
    }

    /// <summary>
    /// A blank code is stopped on the screen. Any other text is sent as it is, whatever its case or
    /// characters, because the server decides which codes are valid.
    /// </summary>
    [Theory]
    [InlineData("", "请输入礼包码", false)]
    [InlineData("  ", "请输入礼包码", false)]
    [InlineData("zhanxian", "使用中，请耐心等待", true)]
    [InlineData("🐪 -1 ", "使用中，请耐心等待", true)]
    public void Gift_codes_of_any_text(string code, string message, bool sent)
    {
        var game = Open(Player());
        UiTest.Type(game.scene, "GiftInput", code);
        game.Click("GiftPanel/GiftButton");
        Assert.Equal(message, game.Text("GiftPanel/Loading"));
        Assert.Equal(sent ? 1 : 0, Requests(game, "GET /gold/gift?gift="));
    }

    [Fact]
    public void A_redeemed_code_adds_its_money_once_and_writes_its_line_under_the_mail()
    {
        // The gift view is the one shown after opening, so the code can be typed without clicking
        // a tab.
        var game = Open(Player(gold: 50, medal: 1), "[" + Mail("欢迎", 2000, 100) + "]");
        UiTest.Type(game.scene, "GiftInput", "ZHANXIAN");
        game.Click("GiftPanel/GiftButton");
        game.transport.Answer("/gold/gift", RecordingTransport.Ok(WireJson.ToJson(new GoldMail { title = "开服礼包", gold = 3000, medal = 50 })));
        game.Frame();
        // Mail and gift add up: 50 + 2000 + 3000 = 5050 coins and 1 + 100 + 50 = 151 medals. If
        // the gift were booked twice, the coins would read 8050.
        Assert.Equal(("使用成功", 5050, 151), (game.Text("GiftPanel/Loading"), game.store.user.gold, game.store.user.medal));
        Assert.True(game.Shown("MailPanel"));
        Assert.Equal("欢迎：2000骆驼币   100功勋\n开服礼包：3000骆驼币   50功勋\n", game.Text("Attribute"));
    }

    [Fact]
    public void A_trade_answered_after_another_stock_was_opened_leaves_that_stocks_holding_alone()
    {
        // Two shares of the first stock cost 200. The trade stays pending while the second stock
        // is opened, so its answer arrives when the panel shows something else.
        var game = StockPanel(1000, held: 0);
        UiTest.Type(game.scene, "Held", "2");
        game.Click("Buy");
        // Meanwhile the player opens the other stock.
        game.Click("Tabs/StockButton");
        game.Click("StockCard1");
        // With two requests waiting, the question mark selects the holding of stock 2. The plain
        // path further down then answers the trade.
        game.transport.Answer("/gold/stock?", RecordingTransport.Ok(WireJson.ToJson(new UserStock { userId = 7, stockId = 2, gold = 80, held = 2 })));
        game.Frame();
        game.transport.Answer("/gold/stock", RecordingTransport.Ok("{}"));
        game.Frame();
        // The price is that of the traded stock: 1000 - 2 × 100 = 800. Charging the stock now on
        // screen would give 1000 - 2 × 40 = 920.
        Assert.Equal(800, game.store.user.gold);
        Assert.Equal((2, 2, 80), (GoldPanel.It!.userStock.stockId, GoldPanel.It.userStock.held, GoldPanel.It.userStock.gold));
        // The panel keeps the second stock's own numbers, and its gain is 2 × 40 - 80 = 0.
        Assert.Equal("持有股数：2股\n投入成本：80骆驼币\n累积收益：0骆驼币", game.Text("StockPanel/Text"));
    }

    /// <summary>
    /// Finds a shop card by the name of its good. Single throws if the name is missing or occurs
    /// twice, so a test that adds goods must give them new names. The money screen has to be open,
    /// as the cards are read from the live panel.
    /// </summary>
    private static AchieveBase Good(Game game, string englishName) =>
        GoldPanel.It!.shopCardList.Single(c => c.AchieveInfo.englishName == englishName);

    [Fact]
    public void The_shop_lays_out_units_equipment_skills_and_runes_in_table_order()
    {
        var game = Open(Player(medal: 0));
        game.Click("Tabs/ShopButton");
        var goods = game.store.achieveConfig;
        // The expected order is read from the tables, so a good added to one of them needs no
        // change here.
        var expected = goods.roleList.Concat(goods.equipList).Concat(goods.skillList).Concat(goods.runeList).Select(g => g.englishName).ToList();
        var cards = GoldPanel.It!.shopCardList;
        Assert.Equal(expected, cards.Select(c => c.AchieveInfo.englishName));
        Assert.IsType<AchieveRole>(cards[0]);
        Assert.IsType<AchieveEquip>(cards[goods.roleList.Count]);
        Assert.IsType<AchieveRune>(cards[^1]);
        // Two cards share a row: k = 0 is at (370, -175), k = 1 at (1110, -175) and k = 2 at (370,
        // -525). The integer division k / 2 gives the row.
        for (var k = 0; k < cards.Count; k++)
            Assert.Equal(new System.Numerics.Vector2(k % 2 * 740 + 370, k / 2 * -350 - 175), cards[k].gameObject.GetComponent<RectTransform>()!.anchoredPosition);
        var content = UiTest.Get(game.scene, "ShopPanel").GetComponent<ScrollRect>()!.content!;
        // An odd last card needs a full row, hence the rounding up: five goods take three rows,
        // 1050 units.
        Assert.Equal(350 * (int)Math.Ceiling(cards.Count / 2.0), content.GetComponent<RectTransform>()!.size.Y);

        var dragon = (AchieveRole)Good(game, "Dragon07");
        Assert.NotNull(UiFind.Find(dragon.gameObject, "Card/Icon"));
        Assert.Equal(goods.roleList[0].chineseName + "\n\n" + goods.roleList[0].introduce, UiTest.TextOf(UiTest.Get(dragon.gameObject, "Text")));
        // With 0 medals the price is still shown, but the button is blank and inactive.
        Assert.Equal(("Main/button_blank0", "购买：200功勋", false), (dragon.ButtonImage!.sprite, dragon.ButtonText!.text, dragon.Active));
        Assert.Equal("Hero/HeroOrcEquip05", UiTest.Get(Good(game, "Equip05").gameObject, "Image2").GetComponent<Image>()!.sprite);
        Assert.Equal("Hero/SkillXuKong", UiTest.Get(Good(game, "SkillXuKong").gameObject, "Image").GetComponent<Image>()!.sprite);
        Assert.Equal("Science/ap", UiTest.Get(Good(game, "Normalap").gameObject, "Image").GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void A_unit_bought_with_medals_is_owned_and_its_card_and_every_card_of_its_id_say_so()
    {
        // The 260 medals cover the 200 of the first good but not the 999 of its twin. The twin is
        // added during setup because the cards are built from this table.
        var game = Open(Player(medal: 260, more: s =>
            // A second good of the same id: one purchase owns both.
            s.achieveConfig.roleList.Add(new AchieveItem { englishName = "Knight07", chineseName = "同号", worldId = 1001, medal = 999 })));
        game.Click("Tabs/ShopButton");
        var dragon = Good(game, "Dragon07");
        Assert.True(dragon.Active);
        Assert.Equal(("Main/button_blank1", "购买：200功勋"), (dragon.ButtonImage!.sprite, dragon.ButtonText!.text));
        UiActions.Click(UiTest.Get(dragon.gameObject, "Button"));
        // The price is taken at once, 260 - 200 = 60, and the id is appended to the achieve string
        // with a comma after it.
        Assert.Equal((60, "1001,"), (game.store.user.medal, game.store.user.achieve));
        Assert.True(game.store.IsAchieve(1001));
        var twins = GoldPanel.It!.shopCardList.Where(c => c.AchieveInfo.worldId == 1001).ToList();
        Assert.Equal(2, twins.Count);
        // Ownership goes by worldId, so the twin turns to sold although its own price was never
        // paid.
        Assert.All(twins, c => Assert.Equal(("Main/button_blank2", "货物出手，概不退换", false), (c.ButtonImage!.sprite, c.ButtonText!.text, c.Active)));
        // A second click buys nothing more; the other goods now cost more than is left.
        UiActions.Click(UiTest.Get(dragon.gameObject, "Button"));
        Assert.Equal(60, game.store.user.medal);
        Assert.False(Good(game, "Angel07").Active);
        // Shop purchases stay local until the next upload.
        Assert.Equal(0, Requests(game, "PUT /user"));
    }

    [Fact]
    public void Medals_the_mail_brings_after_the_shop_was_made_buy_in_it()
    {
        // The player has no medals when the screen is built, and the mail brings 250. The card for
        // 200 must therefore be worked out again after the mail.
        var game = Open(Player(medal: 0), "[" + Mail("奖励", 0, 250) + "]");
        game.Click("Tabs/ShopButton");
        var dragon = Good(game, "Dragon07");
        Assert.Equal(("Main/button_blank1", true), (dragon.ButtonImage!.sprite, dragon.Active));
    }

    [Fact]
    public void Equipment_waits_for_lands_really_occupied_even_in_developer_mode()
    {
        // There are medals enough for the price of 300, so the lands alone decide. The developer
        // reputation of 9 would pass the limit of 3, but only the two occupied lands count.
        var game = Open(Player(medal: 1000, lands: 2, more: s => s.settings.SetInt(DataManager.DevReputation, 9)));
        game.Click("Tabs/ShopButton");
        var set = Good(game, "Equip05");
        Assert.Equal(("Main/button_blank0", "3声望可购买", false), (set.ButtonImage!.sprite, set.ButtonText!.text, set.Active));
        game.store.user.userWorldList.Add(3);
        // The land is added straight to the store, so the test itself asks the panel to work out
        // its cards again.
        GoldPanel.It!.ResetShopCard();
        Assert.Equal(("Main/button_blank1", "购买：300功勋", true), (set.ButtonImage!.sprite, set.ButtonText!.text, set.Active));
    }

    [Fact]
    public void A_rune_costs_thirty_a_step_up_to_five_steps_then_stays()
    {
        // The price is 30 × (level + 1) up to level 4 and stays at 150 from there: level 0 costs
        // 30, level 4 costs 150, and so does level 8.
        Assert.Equal(new[] { 30, 60, 90, 120, 150, 150, 150, 150, 150 }, Enumerable.Range(0, 9).Select(AchieveRune.PriceAt));
        var game = Open(Player(medal: 200, more: s => s.config["Normalap"] = 7));
        game.Click("Tabs/ShopButton");
        var rune = (AchieveRune)Good(game, "Normalap");
        var item = game.store.achieveConfig.runeList[0];
        Assert.Equal(item.chineseName + "Lv7\n\n" + item.introduce, rune._attribute!.text);
        // At level 7 the step costs 150, and the table entry's medal holds that same price.
        Assert.Equal(("Main/button_blank1", "升级：150功勋", true, 150), (rune.ButtonImage!.sprite, rune.ButtonText!.text, rune.Active, item.medal));
        UiActions.Click(UiTest.Get(rune.gameObject, "Button"));
        // 200 - 150 leaves 50 medals and the level goes from 7 to 8. The next step costs 150
        // again, so the button turns inactive.
        Assert.Equal((50, 8), (game.store.user.medal, game.store.GetRuneLevel("Normalap")));
        Assert.Equal(item.chineseName + "Lv8\n\n" + item.introduce, rune._attribute!.text);
        Assert.Equal(("Main/button_blank0", "升级：150功勋", false), (rune.ButtonImage!.sprite, rune.ButtonText!.text, rune.Active));
        // A fresh rune costs 30 and 50 medals still buy it.
        var fresh = Good(game, "Magicap");
        Assert.Equal(("升级：30功勋", true), (fresh.ButtonText!.text, fresh.Active));
    }
}
