/*
 * Checks the preparation screen before a battle: the unit cards, formation slots, exchange panel,
 * science panel and the buttons that open, close or confirm. Tests build a BattleScene whose setup
 * callback changes the store, click controls by name or path, then compare texts, active flags and
 * the requests recorded in b.calls. Which buttons appear depends on how the screen was reached, so
 * the ordinary, double-formation, occupying and main-menu cases are set up separately. The fake
 * server also keeps request bodies and answers only when told to, so late replies can be tested.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform.UI;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Battle;

public class PreparationTests
{
    [Fact]
    public void Thirteen_offered_kinds_make_two_rows_of_cards()
    {
        // Twelve cards fill a row, so the thirteenth, the Giant at index 12, is the first card of
        // the second row.
        var names = Enumerable.Repeat("Soldier", 13).Select((n, i) => i == 12 ? "Giant" : n).ToList();
        var b = new BattleScene(roster: names);
        var content = UiTest.Get(b.scene, "SelectionPanel/Content").GetComponent<RectTransform>()!;
        Assert.Equal(2 * PanelPreparation.CardRowHeight, content.size.Y);
        Assert.Equal(13, b.preparation.cardList.Count);
        // Cards step 155 to the right, which puts index 11 at x = 1813. Index 12 starts again at x
        // = 108, 180 lower.
        Assert.Equal(new Vector2(108 + 11 * 155, -80), b.preparation.cardList[11].gameObject.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal(new Vector2(108, -260), b.preparation.cardList[12].gameObject.GetComponent<RectTransform>()!.anchoredPosition);

        // The second row is reachable and visibly so: whole rows at a time, by the wheel or the arrows, with the row shown.
        Assert.True(UiTest.Get(b.scene, "CardRows").activeSelf);
        Assert.Equal("第1/2排", UiTest.TextOf(b.scene, "CardRowsText"));
        var scroll = UiTest.Get(b.scene, "SelectionPanel").GetComponent<ScrollRect>()!;
        // A small downward scroll must carry the content a whole row, so it stops at MaxScrollY
        // instead of partway between rows.
        scroll.Scroll(-0.2f);
        b.Step();
        // The last row stands at the bottom of the view, whole.
        Assert.Equal((scroll.MaxScrollY, "第2/2排"), (content.anchoredPosition.Y, UiTest.TextOf(b.scene, "CardRowsText")));
        // The scroll offset plus the view's height has to reach the end of the second row,
        // otherwise its cards would be cut off at the bottom.
        Assert.True(content.anchoredPosition.Y >= 2 * PanelPreparation.CardRowHeight - UiTest.Get(b.scene, "SelectionPanel").GetComponent<RectTransform>()!.size.Y);
        b.Click("CardsDown"); // no third row
        Assert.Equal(scroll.MaxScrollY, content.anchoredPosition.Y);
        b.Click("CardsUp");
        Assert.Equal((0f, "第1/2排"), (content.anchoredPosition.Y, UiTest.TextOf(b.scene, "CardRowsText")));

        // Exactly twelve kinds is the boundary: one row, and the row controls stay hidden.
        var one = new BattleScene(roster: names.Take(12));
        Assert.Equal(PanelPreparation.CardRowHeight, UiTest.Get(one.scene, "Content").GetComponent<RectTransform>()!.size.Y);
        Assert.False(UiTest.Get(one.scene, "CardRows").activeSelf);
    }

    [Fact]
    public void Banned_and_unreached_kinds_get_no_card()
    {
        var b = new BattleScene(setup: store =>
        {
            // Replacing the default table leaves three kinds that differ only in worldId. Soldier,
            // with the default, is the only one to get a card; 7 and 1001 are both left out.
            store.roleConfig.roleList.Clear();
            store.roleConfig.roleList.AddRange(new[]
            {
                new RoleItem { englishName = "Soldier" }, new RoleItem { englishName = "Giant", worldId = 7 },
                new RoleItem { englishName = "Rider", worldId = 1001 },
            });
        });
        Assert.Equal(new[] { "Soldier" }, b.preparation.roleList);
        // The developer setting lifts the filter, so there is a card for each of the ten
        // registered kinds.
        var dev = new BattleScene(setup: store => store.settings.SetInt(DataManager.DevReputation, 1));
        Assert.Equal(Kinds.All.Length, dev.preparation.cardList.Count);
    }

    [Fact]
    public void Slot_cards_run_across_three_columns_and_slot_8_is_in_the_middle_of_the_third_row()
    {
        var b = new BattleScene();
        // Column and row count from zero while slot numbers count from one: row 2, column 1 gives
        // 2 * 3 + 1 + 1 = 8.
        Assert.Equal((new Vector2(530, 0), 8), PanelPreparation.SlotPosition(1, 2));
        var card = UiTest.Get(b.scene, "FormationPanel/FmCard8");
        Assert.Equal(new Vector2(530, 0), card.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal("阵型8", UiTest.TextOf(card.Find("Text")!));
        // The first row's cards tie on height, so the three highest are taken and then sorted by
        // index before comparing.
        Assert.Equal(new[] { 1, 2, 3 }, b.preparation.fmCardList.OrderByDescending(c => c.gameObject.GetComponent<RectTransform>()!.anchoredPosition.Y)
            .Take(3).Select(c => c.index).Order());

        // Loading and saving share one set of slot cards, and the button used to open the panel
        // decides what a card does.
        b.Click("FmLoadButton");
        Assert.True(b.preparation.formationPanel!.activeSelf);
        UiTest.Click(b.scene, "FmCard8");
        // The panel is still open from loading, so this click only closes it, and a second one is
        // needed to open it for saving.
        b.Click("FmSaveButton"); // closes the panel, save mode
        b.Click("FmSaveButton");
        UiTest.Click(b.scene, "FmCard3");
        Assert.Equal(new[] { "GET /data/user/fm?id=0&fmIndex=8", "POST /data/user/fm" }, b.calls);
    }

    [Fact]
    public void The_exchange_panel_refuses_an_empty_upload_and_an_empty_id()
    {
        var b = new BattleScene();
        b.preparation.ShowBarrierPanel();
        b.Click("BarrierPanel/SaveButton");
        Assert.Equal("阵型为空，无法上传", UiTest.TextOf(b.scene, "BarrierLoading"));
        b.Click("BarrierPanel/LoadButton");
        Assert.Equal("请输入阵型ID", UiTest.TextOf(b.scene, "BarrierLoading"));
        // Both refusals happen on the client, so an empty formation or a blank ID never reaches
        // the server.
        Assert.Empty(b.calls);

        b.Place("Soldier", 1, 1);
        UiTest.Type(b.scene, "BarrierName", "试炼");
        UiTest.Type(b.scene, "BarrierId", "42");
        b.Click("BarrierPanel/SaveButton");
        b.Click("BarrierPanel/EnemyButton");
        Assert.Equal(new[] { "POST /data/barrier", "GET /data/barrier?id=42" }, b.calls);
        // The level's barrierData is itself JSON text inside the posted JSON, so it is parsed a
        // second time to find the one placed soldier.
        var level = WireJson.FromJson<DataBarrier>(b.server.bodies[0]!);
        Assert.Equal(("试炼", 0, false), (level.chineseName, level.worldId, level.isDouble));
        Assert.Single(FormationJson.Parse(level.barrierData!).mList);
        b.Click("BarrierPanel/QuitButton");
        Assert.False(b.preparation.barrierPanel!.activeSelf);
    }

    [Fact]
    public void Picking_a_card_marks_it_and_the_enemies_it_is_good_against()
    {
        var enemy = new FormationJson();
        enemy.mList.Add(new BattleGridJson { name = "Archer", pointList = BattleScene.Points((0, 0)) });
        enemy.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((1, 1)) });
        var b = new BattleScene(enemy: enemy);
        var archer = b.preparation.cardList.Single(c => c.englishName == "Archer");
        archer.OnButtonClick();
        // Piercing beats the enemy archer's cloth; the soldier (normal, light) neither beats nor is beaten.
        Assert.Equal(new[] { "Battle/advantage1" }, Marks());
        // Choosing another card and then coming back shows that the active flag moves rather than
        // piling up: one card stays marked and the rest return to the normal sprite.
        b.preparation.cardList.Single(c => c.englishName == "Giant").OnButtonClick();
        archer.OnButtonClick();
        Assert.Equal(new[] { "Archer" }, b.preparation.cardList.Where(c => c.active).Select(c => c.englishName));
        Assert.All(b.preparation.cardList.Where(c => !c.active), c => Assert.Equal(BattleCard.NormalSprite, c.image!.sprite));

        // This uses the same enemy list with fog on. The archer can still be picked, but no
        // advantage marks may give away what the enemy fields.
        var foggy = new BattleScene(enemy: new FormationJson { fog = true, mList = enemy.mList });
        foggy.preparation.cardList.Single(c => c.englishName == "Archer").OnButtonClick();
        Assert.Empty(Marks());
        Assert.Equal("Archer", foggy.grid.roleScript!.EnglishName);
    }

    /// <summary>
    /// The pool keeps hidden marks as children, so only active ones count. It is reached through a
    /// static reference rather than a scene argument, so call this while the scene under test is
    /// the current one.
    /// </summary>
    private static string[] Marks() => AdvantagePool.It!.gameObject.Children
        .Where(g => g.activeSelf).Select(g => g.GetComponent<Advantage>()!.sprite).ToArray();

    [Fact]
    public void The_deputy_button_switches_the_view_with_a_message()
    {
        var single = new BattleScene();
        Assert.False(UiTest.Get(single.scene, "FmDeputyButton").activeSelf);

        var b = new BattleScene(barrier: new DataBarrier { isDouble = true });
        // Only the button for the other formation is shown, so the main button stays hidden until
        // the deputy view is open.
        Assert.False(UiTest.Get(b.scene, "FmMainButton").activeSelf);
        b.Click("FmDeputyButton");
        Assert.False(b.grid.currMain);
        Assert.Equal("当前正在查看副城阵型", b.panel.IntroductionText);
        b.Click("FmMainButton");
        Assert.True(b.grid.currMain);
        Assert.Equal("当前正在查看主城阵型", b.panel.IntroductionText);
        Assert.True(UiTest.Get(b.scene, "FmDeputyButton").activeSelf);
    }

    [Fact]
    public void Panels_open_and_close_from_their_buttons()
    {
        // Our levels come from the store's config and the enemy's from its formation, so cr = 3
        // must appear only on our side, and ap = 4 and wh = 2 only on the enemy's.
        var b = new BattleScene(enemy: new FormationJson { ap = 4, wh = 2 }, setup: store =>
        {
            store.config["cr"] = 3;
            store.roleConfig.scienceList.Add(new ScienceItem { englishName = "cr", chineseName = "致命训练" });
        });
        Assert.False(UiTest.Get(b.scene, "PanelPreparation/PanelButton").activeSelf);
        // Two buttons share the name PanelButton, so the parent is part of the path. The one
        // inside the panel hides it, and the one outside, visible only then, brings it back.
        b.Click("ButtonPanel/PanelButton");
        Assert.False(b.preparation.buttonPanel!.activeSelf);
        b.Click("PanelPreparation/PanelButton");
        Assert.True(b.preparation.buttonPanel.activeSelf);

        b.Click("ScienceButton");
        Assert.Equal("友方科技\nLV0\nLV3\nLV0\nLV0\nLV0\nLV0\nLV0\nLV0\nLV0\nLV0", UiTest.TextOf(b.scene, "OurSide"));
        Assert.Equal("敌方科技\nLV4\nLV0\nLV0\nLV0\nLV0\nLV0\nLV0\nLV0\nLV0\nLV2", UiTest.TextOf(b.scene, "EnemySide"));
        // Each line is named after its science item; an item the table does not name shows its key.
        Assert.Equal("科技项目\nap\n致命训练\ncd\nha\nhp\nhr\ner\ndf\nhb\nwh", UiTest.TextOf(b.scene, "ScienceLabels"));
        b.Click("SciencePanel");
        Assert.False(b.preparation.sciencePanel!.activeSelf);
        b.Click("FmIllustrateButton");
        Assert.Contains("7 列 × 6 行", UiTest.TextOf(b.scene, "IllustrateText"));
        b.Click("FmIllustratePanel");
        Assert.False(b.preparation.fmIllustratePanel!.activeSelf);
        Assert.False(UiTest.Get(b.scene, "FmEnemyButton").activeSelf);
        Assert.True(UiTest.Get(b.scene, "FmCopyButton").activeSelf);
        b.Click("FmCopyButton");
        b.Click("CancelButton");
        Assert.Equal(new[] { "GET /data/fm?id=0" }, b.calls);
        // The counter is static, so expecting exactly 1 relies on it having been zero when this
        // scene began.
        Assert.Equal(1, BattleData.returnRequests);
    }

    [Fact]
    public void Confirming_while_occupying_sends_the_defence_and_fights_nothing()
    {
        // Occupying is decided by the store alone. No barrier is passed in, yet the scene has to
        // give itself a double one.
        var b = new BattleScene(setup: store =>
        {
            store.occupy = true;
            store.user = new User { id = 9, userName = "守城者" };
            store.cWorld = new DataWorld { id = 4 };
        });
        Assert.True(b.store.cBarrier.isDouble); // a land's defence has two formations
        // The screen says what it is: a titled defence set-up against nobody, its button saving.
        Assert.True(UiTest.Get(b.scene, "DefenceTitle").activeSelf);
        Assert.Equal(PanelPreparation.DefenceButton, UiTest.TextOf(b.scene, "ButtonPanel/ConfirmButton/Text"));
        Assert.False(UiTest.Get(b.scene, "EnemySidePanel").activeSelf);
        b.Place("Soldier", 1, 1);
        b.Click("ConfirmButton");
        Assert.Equal(new[] { "PUT /data/user/barrier" }, b.calls);
        var sent = WireJson.FromJson<DataBarrier>(b.server.bodies.Single()!);
        // The level is filled from the player and the land: id 9 and the name come from the user,
        // worldId 4 from the current world, and the introduction is empty rather than null.
        Assert.Equal((9, "守城者", "", true, 4, 0), (sent.id, sent.chineseName, sent.introduce, sent.isDouble, sent.worldId, sent.reputation));
        Assert.Single(FormationJson.Parse(sent.barrierData!).mList);
        Assert.Equal(1, BattleData.returnRequests);
        // The request to leave is made without waiting for the server, and the state never moves
        // on from preparation, so no battle starts.
        Assert.Equal(BattleStateType.Preparation, b.state.CState);
        // The answer comes after the screen has gone: the next screen says the defence was saved.
        b.server.Answer("/data/user/barrier", "");
        b.Step();
        // The message goes into the store, not this screen's panel, because the store outlives the
        // screen.
        Assert.Equal(PanelPreparation.DefenceSaved, b.store.notice);
    }

    [Fact]
    public void From_the_main_menu_the_exchange_replaces_the_strategy_and_no_enemy_is_placed()
    {
        var enemy = new FormationJson { mList = { new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((1, 1)) } } };
        // The scene history has to say Main before the screen is built, since that is how the
        // screen knows it was opened for a free battle.
        var b = new BattleScene(enemy: enemy, setup: _ => { ScenesManager.It = new ScenesManager(); ScenesManager.It.history.Push("Main"); });
        // An enemy formation was supplied, but a free battle ignores it and leaves that side empty
        // until one is loaded through the exchange panel.
        Assert.Empty(b.grid.enemyRoleList);
        Assert.Equal(PanelPreparation.FreeBattleNote, b.panel.IntroductionText);
        Assert.True(UiTest.Get(b.scene, "FmEnemyButton").activeSelf);
        Assert.False(UiTest.Get(b.scene, "FmCopyButton").activeSelf);
        Assert.True(UiTest.Get(b.scene, "FmDeputyButton").activeSelf);
        b.Click("FmEnemyButton");
        Assert.True(b.preparation.barrierPanel!.activeSelf);
    }
}
