/*
 * Checks the level panel of a land: how cards are laid out and locked, what they say, what events
 * cost, and how the land is left, occupied or fought over. Land builds a game already standing on
 * the Barrier scene, and its arguments set the three things most rules depend on: levels, finished
 * levels and gold. Tests then click as a player would and compare the texts, the card pictures and
 * the store. BarrierPanel.It is read after the scene is open. The last tests cover the challenge
 * gate, where demons and players take the place of levels, and a land with more levels than slots.
 */
using Warline.Config;
using Warline.Platform.UI;
using Warline.UI.Barrier;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>
/// Level n of the helper data has id 100 + n counted from 0, so the first card carries id 100 and
/// is named 第1关.
/// </summary>
public class BarrierTests
{
    /// <summary>
    /// The introduction holds a backslash and an n as two characters, not a line break; the panel
    /// is expected to turn them into one. The formation's userName, 守军, lets a test recognise which
    /// formation reached the battle.
    /// </summary>
    private static List<DataBarrier> Levels(int n) => Enumerable.Range(0, n)
        .Select(i => new DataBarrier { id = 100 + i, chineseName = $"第{i + 1}关", introduce = "沙尘\\n暴起", barrierData = new FormationJson { userName = "守军" }.ToText() })
        .ToList();

    /// <summary>
    /// The setup action runs last, so it can override anything prepared above it or use it, such as
    /// the two events in roleConfig.
    /// </summary>
    private static Game Land(int levels = 3, int finished = 0, int gold = 1000, Action<DataManager>? setup = null) => new Game(s =>
    {
        s.cWorld = Game.Land(11, "沙丘镇", reputation: 1);
        s.barrierVo = new BarrierVo { barrierList = Levels(levels), finishBarrier = finished };
        s.user.gold = gold;
        s.roleConfig.eventList.AddRange(new[]
        {
            new EventItem { englishName = "EvA", chineseName = "沙暴", introduce = "黄沙漫天", effect = "攻击速度降低" },
            new EventItem { englishName = "EvB", chineseName = "丰收", introduce = "粮草充足", effect = "生命值提高" },
        });
        setup?.Invoke(s);
    }).Open("Barrier");

    /// <summary>
    /// Cards stand in shuffled slots, so one is looked up by its level's index, counted from 0.
    /// First throws when no active PvE card has that index.
    /// </summary>
    private static BarrierCard CardOf(int index) =>
        BarrierPanel.It!.cards.First(c => c.gameObject.activeSelf && c._dataBarrier.index == index && c._dataBarrier.barrierType == (int)BarrierType.PvE);

    [Fact]
    public void Fifteen_slots_are_shuffled_and_levels_fill_them_in_order_with_their_pictures()
    {
        // With one of four levels finished, index 0 is finished, index 1 is open to play, and 2
        // and 3 are locked. The pictures and isActive below follow from that.
        var game = Land(levels: 4, finished: 1);
        var panel = BarrierPanel.It!;
        Assert.Equal(15, panel.cards.Count);
        Assert.Equal(4, panel.cards.Count(c => c.gameObject.activeSelf));
        Assert.All(panel.cards.Take(4), c => Assert.True(c.gameObject.activeSelf)); // level n in the n-th slot of the order
        // The order is a shuffle of the scene's slots, not the scene order itself.
        var sceneOrder = game.scene.FindDeep("BarrierList")!.Children.Select(c => c.GetComponent<BarrierCard>()).ToList();
        // Compares the same slots twice: as a sequence they must differ, as a set they must agree,
        // so the shuffle loses and repeats none.
        Assert.NotEqual(sceneOrder, panel.cards);
        Assert.Equal(sceneOrder.ToHashSet(), panel.cards.ToHashSet());

        Assert.Equal(new[] { "barrier_finish", "barrier_unlock", "barrier_lock", "barrier_lock" }, panel.cards.Take(4).Select(c => c.picture));
        Assert.Equal(new[] { true, true, false, false }, panel.cards.Take(4).Select(c => c.isActive));
        Assert.Equal("第2关", UiTest.TextOf(panel.cards[1].gameObject.Find("Label")!));
        // The two characters \n of the level's data have become a real line break.
        Assert.Equal("沙尘\n暴起", panel.cards[1]._dataBarrier.introduce);
        Assert.Equal("沙丘镇", game.Text("BarrierTitle"));
        Assert.Equal("沙丘镇的介绍\n\n推荐声望：1\n剩余军费：1000骆驼币", game.Text("BarrierIntroduce"));

        // A closed card says why when it is clicked, and starts nothing.
        UiActions.Click(panel.cards[2].gameObject);
        Assert.Equal(("第3关", BarrierCard.EarlierFirst), (game.Text("BarrierTitle"), game.Text("BarrierIntroduce")));
        game.Frame();
        Assert.Equal("Barrier", game.app.activeSceneName);
    }

    [Fact]
    public void The_shuffle_never_puts_a_later_slot_at_the_end()
    {
        // Each slot after the first goes somewhere before the end, so the scene's first slot ends last.
        for (var seed = 1; seed < 30; seed++)
        {
            // Each seed gives another shuffle. For slots A, B, C: B goes before A, then C goes
            // before or after B but still before A, giving C B A or B C A, with A last both times.
            new Game(s => s.cWorld = Game.Land(11, "沙丘镇"), seed: seed).Open("Barrier");
            var first = BarrierPanel.It!.gameObject.FindDeep("BarrierList")!.Children[0].GetComponent<BarrierCard>();
            Assert.Same(first, BarrierPanel.It.cards[^1]);
        }
    }

    [Fact]
    public void A_notice_left_by_the_defence_set_up_is_shown_once()
    {
        var game = Land(setup: s => s.notice = "防守阵型已保存");
        game.Frame();
        // The notice takes the place of the land's introduction, and the store's copy is emptied,
        // so a later visit has nothing to show again.
        Assert.Equal(("沙丘镇", "防守阵型已保存", ""), (game.Text("BarrierTitle"), game.Text("BarrierIntroduce"), game.store.notice));
    }

    [Fact]
    public void Hovering_a_card_shows_its_text_and_leaving_it_the_lands()
    {
        var game = Land();
        var card = CardOf(0);
        // Entering the card is enough to show its text; leaving brings the land's title back
        // without a click.
        UiActions.Enter(card.gameObject);
        Assert.Equal(("第1关", "沙尘\n暴起"), (game.Text("BarrierTitle"), game.Text("BarrierIntroduce")));
        UiActions.Exit(card.gameObject);
        Assert.Equal("沙丘镇", game.Text("BarrierTitle"));
    }

    [Fact]
    public void In_debt_every_card_locks_and_the_event_buttons_do_nothing()
    {
        // One level is finished and one event already drawn, so the locks and the idle Reset can
        // only come from the debt of 5.
        var game = Land(finished: 1, gold: -5, setup: s => s.barrierVo.bEventList.Add(s.roleConfig.eventList[0]));
        Assert.All(BarrierPanel.It!.cards.Where(c => c.gameObject.activeSelf), c =>
        {
            // Debt outranks progress: the finished card also shows the lock and the text about
            // money.
            Assert.Equal(("barrier_lock", false, BarrierCard.Poor), (c.picture, c.isActive, c.introduce));
        });
        UiActions.Click(CardOf(0).gameObject);
        Assert.StartsWith(BarrierCard.Poor + "\n骆驼币为 -5", game.Text("BarrierIntroduce"));
        game.Click("EventButton");
        game.Click("Add");
        game.Click("Reset");
        Assert.Equal(-5, game.store.user.gold);
        // Still the one event from the setup: Add brought none and Reset removed none.
        Assert.Single(game.store.barrierVo.bEventList);
        Assert.Equal(("Main/button_blank0", "Main/button_blank0"), (BarrierPanel.It._addImg!.sprite, BarrierPanel.It._resetImg!.sprite));
        game.Frame();
        Assert.Equal("Barrier", game.app.activeSceneName);
    }

    /// <summary>
    /// Follows the gold through the purchases: 700 - 600 = 100 after Add, then 100 - 600 = -500
    /// after Reset. What counts is that the gold is not below 0 before buying, not that it covers
    /// the price.
    /// </summary>
    [Fact]
    public void Events_cost_600_each_and_a_purchase_that_ends_in_debt_locks_the_cards_at_once()
    {
        var game = Land(gold: 700);
        game.Click("EventButton");
        Assert.Equal(BarrierPanel.NoEvent, game.Text("EventPanel/Attribute/Viewport/EventPanel"));
        Assert.Equal("Main/button_blank0", BarrierPanel.It!._resetImg!.sprite);
        game.Click("Reset"); // no event yet: nothing to re-draw, nothing taken
        Assert.Equal(700, game.store.user.gold);

        game.Click("Add");
        Assert.Equal(700, game.store.user.gold); // asked first
        Assert.Equal("新增一个随机战场事件需要 600 骆驼币。\n现有 700，购买后剩余 100。\n确定购买吗？", game.Text("PurchaseText"));
        game.Click("PurchaseNo");
        // A no closes the question and leaves the gold as it was, so Add can be clicked again.
        Assert.Equal((700, false), (game.store.user.gold, BarrierPanel.It.askingPurchase));
        game.Click("Add");
        game.Click("PurchaseYes");
        Assert.Equal(100, game.store.user.gold);
        var e = Assert.Single(game.store.barrierVo.bEventList);
        Assert.Equal($"【{e.chineseName}】\n{e.introduce}\n{e.effect}\n\n", game.Text("EventPanel/Attribute/Viewport/EventPanel"));
        Assert.EndsWith("剩余军费：100骆驼币", game.Text("BarrierIntroduce"));

        game.Click("Reset"); // 100 coins are not 600, but the gold is not below 0: allowed, and said so
        Assert.Contains("所有关卡都会锁定", game.Text("PurchaseText"));
        game.Click("PurchaseYes");
        Assert.Equal(-500, game.store.user.gold);
        // Reset draws the event anew in place of the old one, so the count stays at 1 where a
        // second Add would make it 2.
        Assert.Single(game.store.barrierVo.bEventList);
        // The card locks with the purchase itself; no reopening of the scene is needed.
        Assert.Equal("barrier_lock", CardOf(0).picture);
        // At -500 Add no longer has any effect, and the gold stays where it is.
        game.Click("Add");
        Assert.Equal(-500, game.store.user.gold);
        game.Click("Close");
        Assert.False(game.Shown("EventPanel"));
    }

    /// <summary>
    /// The two rows sit on both sides of the limit: 2332 is one short and the demons still press
    /// on, 2333 reaches it and they fall back.
    /// </summary>
    [Theory]
    [InlineData(2332, "魔族军团来势汹汹！！！守军士气：2332/2333\n\n")]
    [InlineData(2333, "魔族军团节节败退！！！守军士气：2333/2333\n\n")]
    public void The_gate_tells_the_morale(int morale, string line)
    {
        // The text is built from the given BarrierVo alone, so no scene is opened. Its event list
        // is empty, which is why NoEvent closes the text.
        var text = BarrierPanel.EventListText(true, new BarrierVo { morale = morale });
        Assert.Equal(BarrierPanel.ChallengeNote + line + BarrierPanel.NoEvent, text);
    }

    [Fact]
    public void Quitting_an_unoccupied_land_asks_first_and_yes_discards_the_visit()
    {
        // Main and World are passed through first, because yes must lead back to World.
        var game = new Game(s =>
        {
            s.cWorld = Game.Land(11, "沙丘镇");
            s.barrierVo = new BarrierVo { barrierList = Levels(2), finishBarrier = 1 };
        }).Open("Main");
        game.app.scenes.LoadScene("World");
        game.RunUntil("World");
        game.app.scenes.LoadScene("Barrier");
        game.RunUntil("Barrier");
        game.Click("QuitButton");
        Assert.True(game.Shown("QuitPanel"));
        game.Click("QuitPanel/No");
        Assert.False(game.Shown("QuitPanel"));
        game.Frame();
        Assert.Equal("Barrier", game.app.activeSceneName);

        game.Click("QuitButton");
        game.Click("QuitPanel/Yes");
        game.Frame();
        Assert.Equal("World", game.app.activeSceneName);
        // A yes wipes the visit from the store: land, levels and chosen level are all back to
        // empty, so the next land starts without leftovers.
        Assert.Equal((0, 0, 0), (game.store.cWorld.id, game.store.barrierVo.barrierList.Count, game.store.cBarrier.id));
    }

    [Fact]
    public void An_occupied_land_opens_finished_offers_occupation_and_leaves_without_asking()
    {
        // The land counts as occupied because its id, 11, is in userWorldList.
        var game = Land(levels: 3, finished: 3, setup: s => s.user.userWorldList.Add(11));
        Assert.All(BarrierPanel.It!.cards.Take(3), c => Assert.Equal(("barrier_finish", true), (c.picture, c.isActive)));
        Assert.True(game.Shown("OccupyButton"));
        Assert.False(game.Shown("Camel"));
        game.Click("QuitButton");
        // With the land already taken there is no visit to lose, so no question is asked.
        Assert.False(game.Shown("QuitPanel"));
    }

    [Theory]
    [InlineData(3, 3, false, true, true)]  // every level beaten: occupy, and the camel says so
    [InlineData(3, 2, false, false, false)]
    [InlineData(0, 0, false, false, false)] // no levels: nothing to finish
    [InlineData(0, 0, true, true, false)]   // occupied already
    public void The_occupy_button_and_the_camel(int levels, int finished, bool occupied, bool occupy, bool camel)
    {
        // The occupied case adds land 11 to the user's worlds; in the last row that alone shows
        // the button, although there are no levels.
        var game = Land(levels, finished, setup: s => { if (occupied) s.user.userWorldList.Add(11); });
        Assert.Equal((occupy, camel), (game.Shown("OccupyButton"), game.Shown("Camel")));
    }

    [Fact]
    public void Occupying_opens_the_battle_for_the_defence()
    {
        var game = Land(levels: 1, finished: 1);
        game.Click("OccupyButton");
        Assert.Contains("POST /data/user/world", game.calls);
        Assert.True(game.store.occupy);
        // No level is being attacked: the id of 0 together with the occupy flag marks this battle
        // as the setting up of a defence.
        Assert.Equal(0, game.store.cBarrier.id);
        game.RunUntil("Battle");
    }

    [Fact]
    public void A_card_click_hands_the_level_and_its_formation_to_the_battle_and_a_broken_level_is_refused()
    {
        var game = Land(levels: 2, finished: 0);
        // The second level's data is spoilt after the cards were made. While the card is locked,
        // the click starts nothing in any case.
        game.store.barrierVo.barrierList[1].barrierData = "{ not a formation";
        UiActions.Click(CardOf(1).gameObject); // locked
        game.Frame();
        Assert.Equal("Barrier", game.app.activeSceneName);

        game.store.barrierVo.finishBarrier = 1;
        // Changing finishBarrier does not touch the cards; they must be refreshed before the
        // second one opens and its broken formation is tried.
        BarrierPanel.It!.RefreshCards();
        UiActions.Click(CardOf(1).gameObject);
        Assert.Equal(BarrierCard.BrokenText, game.Text("BarrierIntroduce"));
        game.Frame();
        Assert.Equal("Barrier", game.app.activeSceneName);

        // Raised on purpose: choosing a level must lower the flag again, or the battle would be
        // taken for a defence set-up.
        game.store.occupy = true;
        UiActions.Click(CardOf(0).gameObject);
        Assert.Equal((100, "守军", false), (game.store.cBarrier.id, game.store.formation.userName, game.store.occupy));
        game.RunUntil("Battle");
    }

    [Fact]
    public void The_gate_shows_demon_groups_then_players_and_the_own_defence_cannot_be_attacked()
    {
        var game = new Game(s =>
        {
            s.cWorld = Warline.UI.World.WorldPanel.ChallengeGate();
            s.user.id = 7;
            // The groups differ in size, two demons and one, so that each counter wraps by its own
            // group's length.
            s.demonList = new List<List<DataBarrier>>
            {
                new() { new DataBarrier { chineseName = "魔一甲" }, new DataBarrier { chineseName = "魔一乙" } },
                new() { new DataBarrier { chineseName = "魔二甲" } },
            };
        }).Open("Barrier");
        Assert.Contains("GET /data/demon?reputation=0", game.calls);
        Assert.False(game.Shown("OccupyButton"));
        Assert.True(BarrierPanel.It!._occupy);

        // The demon data arrives: counters 5 and 3 wrap around their groups.
        game.store.barrierVo = new BarrierVo
        {
            demonCount = new List<int> { 5, 3 },
            userList = new() { new DataBarrier { id = 7, chineseName = "我的守军" }, new DataBarrier { id = 8, chineseName = "别人的守军" } },
        };
        // The cards are built again from the new data. Counter 5 in a group of two picks 5 % 2 =
        // 1, the second demon; counter 3 in a group of one picks 3 % 1 = 0.
        BarrierPanel.It.InitPvP();
        var shown = BarrierPanel.It.cards.Take(4).ToList();
        Assert.Equal(new[] { "魔一乙", "魔二甲", "我的守军", "别人的守军" }, shown.Select(c => c._dataBarrier.chineseName));
        Assert.Equal(new[] { "barrier_demon", "barrier_demon", "barrier_player", "barrier_player" }, shown.Select(c => c.picture));
        // The third card has id 7, the user's own, so it is shown but cannot be attacked.
        Assert.Equal(new[] { true, true, false, true }, shown.Select(c => c.isActive));
        Assert.Equal(new[] { BarrierCard.DemonText, BarrierCard.DemonText, BarrierCard.SelfText, BarrierCard.PlayerText }, shown.Select(c => c.introduce));
        Assert.Equal(4, BarrierPanel.It.cards.Count(c => c.gameObject.activeSelf));
        game.Click("QuitButton"); // the gate is left at once
        Assert.False(game.Shown("QuitPanel"));
    }

    [Fact]
    public void More_levels_than_slots_fill_the_slots_and_leave_the_rest_out()
    {
        // Two levels more than the 15 slots: the last two get no card, and opening the scene does
        // not throw.
        Land(levels: 17);
        Assert.Equal(15, BarrierPanel.It!.cards.Count(c => c.gameObject.activeSelf));
    }
}
