/*
 * Plays small battles through the BattleScene helper up to their settlement and checks what the
 * player sees and what gets booked. A test typically seeds the store in the setup callback, places
 * units and clicks ConfirmButton. It then reads the state, the settlement picture and summary, and
 * the requests recorded in calls. When a side has no units, that click alone settles the battle,
 * so many tests never step the scene. Where a fight has to run, the test changes health or wall
 * values itself and steps by hand. The tests at the end cover the introduction panel and the
 * automatic skill button.
 */
using Warline.Config;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Battle;

/// <summary>
/// BattleData's clips and return counter are reached through the type, not through a scene, so the
/// exact comparisons here hold only if nothing from an earlier battle is left in them.
/// </summary>
public class SettlementTests
{
    [Fact]
    public void The_panel_shows_both_sides_and_a_wall_of_1800()
    {
        // The enemy's wall level comes with its formation record, ours from store.config. Level 2
        // gives 1500 and level 3 gives 1800, so these two levels lie 300 apart.
        var enemy = new FormationJson { userName = "敌将", reputation = 5, wh = 2 };
        var b = new BattleScene(enemy: enemy, setup: store =>
        {
            store.user.userName = "我方";
            store.config["wh"] = 3;
            // The ten entries 1 to 10 must show as a reputation of 10; their sum would be 55.
            store.user.userWorldList.AddRange(Enumerable.Range(1, 10));
        });
        Assert.Equal("我方", UiTest.TextOf(b.scene, "OurSidePanel/OurSideName"));
        Assert.Equal("10", UiTest.TextOf(b.scene, "OurSideReputation"));
        Assert.Equal("1800/1800", UiTest.TextOf(b.scene, "OurWallHpText"));
        Assert.Equal("敌将", UiTest.TextOf(b.scene, "EnemySideName"));
        Assert.Equal("1500/1500", UiTest.TextOf(b.scene, "EnemyWallHpText"));

        // A wall that falls decides the battle with units still alive on both sides.
        b.store.formation.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((3, 3)) });
        // Both sides need a unit here. With one side empty the confirm click would settle the
        // battle at once and the InBattle check below would fail.
        b.grid.LoadOurFormation(new FormationJson { mList = { new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((0, 0)) } } });
        b.Click("ConfirmButton");
        Assert.Equal(BattleStateType.InBattle, b.state.CState);
        b.panel.OurWallHp = 35;
        // The blow of 50 is larger than the 35 left, so the text and the bar must stop at 0 and
        // not show -15.
        b.panel.Damage(b.scene.Find(RoleTag.OurSideWall)!, 50);
        Assert.Equal("0/1800", UiTest.TextOf(b.scene, "OurWallHpText"));
        Assert.Equal(0, b.panel.ourWallHpImg!.fillAmount);
        Assert.Equal(BattleStateType.Lose, b.state.CState);
        Assert.Equal(new[] { "lose" }, BattleData.playedClips);
        Assert.Equal("Battle/battle_lose", b.state.settlementImage!.sprite);
        b.Click("SettlementButton");
        Assert.Equal(1, BattleData.returnRequests);
    }

    /// <summary>
    /// No enemy formation is given, so confirming finds one soldier of ours against nobody and the
    /// victory comes without a single step.
    /// </summary>
    [Fact]
    public void A_battle_without_enemies_is_won_at_confirm()
    {
        var b = new BattleScene();
        b.Place("Soldier", 2, 2);
        Assert.False(UiTest.Get(b.scene, "PanelState").activeSelf);
        b.Click("ConfirmButton");
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        // activeInHierarchy also takes the parents into account, so this fails if the button is
        // switched on inside a panel that is still hidden.
        Assert.True(UiTest.Get(b.scene, "SettlementButton").activeInHierarchy);
        Assert.Equal("Battle/battle_win", b.state.settlementImage!.sprite);
        Assert.Equal(new[] { "win" }, BattleData.playedClips);
        Assert.False(UiTest.Get(b.scene, "PanelPreparation").activeSelf);
        Assert.DoesNotContain(b.grid.AllCells(), c => c.gameObject.activeSelf);
        Assert.True(UiTest.Get(b.scene, "QuitButton").activeSelf);
    }

    /// <summary>
    /// With nobody on either side both the winning and the losing condition hold. The loss has to
    /// take precedence, so code that counts units must keep that order.
    /// </summary>
    [Fact]
    public void Both_sides_empty_in_one_count_lose()
    {
        var b = new BattleScene();
        b.Click("ConfirmButton");
        Assert.Equal(BattleStateType.Lose, b.state.CState);
        Assert.Equal(new[] { "lose" }, BattleData.playedClips);
        Assert.Equal("Battle/battle_lose", b.state.settlementImg);
    }

    /// <summary>
    /// The columns are battle type, level index, finishBarrier before, bookkeeping, expected
    /// requests and finishBarrier after. The index counts from 0 and finishBarrier counts finished
    /// levels, so the next level is the one where both are equal: index 1 with 1 finished moves on
    /// to 2, while index 0 with 2 finished stays at 2.
    /// </summary>
    public static TheoryData<BarrierType, int, int, bool, string[], int> Bookkeeping => new()
    {
        { BarrierType.PvE, 1, 1, true, new[] { "POST /data/fm" }, 2 }, // the next level to finish
        { BarrierType.PvE, 0, 2, true, Array.Empty<string>(), 2 },    // finished before: nothing
        { BarrierType.PvP, 0, 0, true, new[] { "POST /data/demon?reputation=0&userName=" }, 0 },
        { BarrierType.Demon, 0, 0, true, new[] { "POST /data/demon?reputation=0&userName=" }, 0 },
        // A battle opened without bookkeeping (a balance run) books nothing.
        { BarrierType.PvE, 1, 1, false, Array.Empty<string>(), 1 },
        { BarrierType.Demon, 0, 0, false, Array.Empty<string>(), 0 },
    };

    /// <summary>
    /// One placed soldier against no enemy makes each row a victory at confirm, so the rows differ
    /// only in what that victory books.
    /// </summary>
    [Theory, MemberData(nameof(Bookkeeping))]
    public void A_victory_advances_only_the_next_level(BarrierType type, int index, int finished, bool booked, string[] calls, int finishedAfter)
    {
        var b = new BattleScene(barrier: new DataBarrier { barrierType = (int)type, index = index },
            setup: store => store.barrierVo.finishBarrier = finished, bookkeeping: booked);
        b.Place("Soldier", 2, 2);
        b.Click("ConfirmButton");
        Assert.Equal("Battle/battle_win", b.state.settlementImg);
        // The whole list is compared, so an extra request fails the row as surely as a missing
        // one. No authorization is set here and no PUT /user is expected; the upload test below
        // sets a token.
        Assert.Equal(calls, b.calls);
        Assert.Equal(finishedAfter, b.store.barrierVo.finishBarrier);
        // This holds for the rows without bookkeeping too: the strategy ends with exactly one
        // entry whatever is sent.
        Assert.Single(b.store.strategy.mList);
    }

    /// <summary>
    /// The two cases pair a booked victory with an unbooked loss. The loss comes from confirming an
    /// empty field.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_record_is_uploaded_at_every_settlement_of_a_booked_battle(bool won, bool booked)
    {
        var b = new BattleScene(setup: store => store.user.authorization = "token", bookkeeping: booked);
        if (won) b.Place("Soldier", 2, 2);
        b.Click("ConfirmButton");
        Assert.Equal(won ? BattleStateType.Victory : BattleStateType.Lose, b.state.CState);
        // Only PUT /user is counted, so other requests made at the same settlement do not disturb
        // the result.
        Assert.Equal(booked ? 1 : 0, b.calls.Count(c => c == "PUT /user"));
    }

    [Fact]
    public void The_settlement_says_what_the_battle_brought_cost_and_why_it_was_lost()
    {
        // A first victory over the next level: passed, a new event drawn, nobody fell.
        var won = new BattleScene(barrier: new DataBarrier { barrierType = (int)BarrierType.PvE, index = 1 }, setup: store =>
        {
            // One finished level makes index 1 the next one. The summary must name the event added
            // on the next line, so the draw has to land on it.
            store.barrierVo.finishBarrier = 1;
            store.roleConfig.eventList.Add(new EventItem { englishName = "EvA", chineseName = "沙暴" });
        });
        won.Place("Soldier", 2, 2);
        won.Click("ConfirmButton");
        // The text counts levels from 1, so index 1 reads as level 2.
        Assert.Equal("第2关已通过，新的战场事件：【沙暴】\n" + SettlementSummary.NoneFell, won.state.summary);
        Assert.Equal(won.state.summary, UiTest.TextOf(won.scene, "SettlementSummary"));

        // Won again: no progress; a fallen soldier's pension is counted from the coins at the fight's start.
        var again = new BattleScene(barrier: new DataBarrier { barrierType = (int)BarrierType.PvE, index = 0 },
            setup: store => { store.barrierVo.finishBarrier = 2; store.user.gold = 500; });
        again.store.formation.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((3, 3)) });
        again.grid.LoadEnemyFormation(again.store.formation);
        // This soldier is the one to fall. The second one, placed next, keeps our side from being
        // empty, which would turn the battle into a loss.
        var doomed = again.Place("Soldier", 0, 0).GetComponent<RoleBase>()!;
        again.Place("Soldier", 0, 5);
        again.Click("ConfirmButton");
        // Health is set to 0 directly, and two steps follow while the enemy still stands, so the
        // death belongs to the running fight and not to the settlement.
        doomed.cHealthPoints = 0;
        again.Step();
        again.Step();
        foreach (var e in again.grid.enemyRoleList) e.role.GetComponent<RoleBase>()!.cHealthPoints = 0;
        // The loop stops as soon as the battle is decided and gives up after 120 steps, so a
        // battle that never ends fails the next check instead of hanging the run.
        for (var i = 0; i < 120 && again.state.CState == BattleStateType.InBattle; i++) again.Step();
        Assert.Equal(BattleStateType.Victory, again.state.CState);
        // The pension is worked out from the coins that are left, so the test does not depend on
        // its rate: with 480 left the text would have to say 20. The check for more than 0 makes
        // sure that something was paid.
        var cost = 500 - again.store.user.gold;
        Assert.True(cost > 0);
        Assert.Equal($"{SettlementSummary.Again}\n阵亡士兵抚恤 {cost} 骆驼币，剩余 {again.store.user.gold} 骆驼币", again.state.summary);

        // Lost: the wall, or the last unit.
        var wall = new BattleScene();
        wall.store.formation.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((3, 3)) });
        wall.grid.LoadEnemyFormation(wall.store.formation);
        wall.Place("Soldier", 0, 0);
        wall.Click("ConfirmButton");
        // A million points of damage is far beyond the wall levels used here, so a single blow
        // brings the wall down. Only the start of the summary is compared because further lines
        // may follow the reason.
        wall.panel.Damage(wall.scene.Find(RoleTag.OurSideWall)!, 1e6f);
        Assert.StartsWith(SettlementSummary.WallFell, wall.state.summary);
        var empty = new BattleScene();
        empty.Click("ConfirmButton");
        Assert.StartsWith(SettlementSummary.NoUnitsLeft, empty.state.summary);

        // A battle that books nothing tells only how it ended.
        var unbooked = new BattleScene(bookkeeping: false);
        unbooked.Place("Soldier", 2, 2);
        unbooked.Click("ConfirmButton");
        Assert.Equal("", unbooked.state.summary);
    }

    [Fact]
    public void Free_battles_and_developer_mode_earn_nothing()
    {
        // A developer reputation in the settings changes the victory picture to the beta one and
        // keeps the win from sending a request.
        var dev = new BattleScene(setup: store => store.settings.SetInt(DataManager.DevReputation, 4));
        dev.Place("Soldier", 2, 2);
        dev.Click("ConfirmButton");
        Assert.Equal("Battle/battle_win_beta", dev.state.settlementImg);
        Assert.Empty(dev.calls);

        // The setup ignores the store and replaces the static scene manager with one whose history
        // has Main on top. The victory picture stays the ordinary one, yet nothing is sent.
        var free = new BattleScene(setup: _ => { ScenesManager.It = new ScenesManager(); ScenesManager.It.history.Push("Main"); });
        free.Place("Soldier", 2, 2);
        free.Click("ConfirmButton");
        Assert.Equal("Battle/battle_win", free.state.settlementImg);
        Assert.Empty(free.calls);
    }

    [Fact]
    public void The_information_panel_hides_neither_the_column_arrows_nor_the_top_row()
    {
        var b = new BattleScene();
        var panel = UiTest.Get(b.scene, "IntroductionPanel").GetComponent<RectTransform>()!.CanvasRect();
        var cam = Camera.Main(b.scene)!;
        // The arrows' boxes and a one-cell unit's head on the top row (about a cell above its feet) reach this high.
        var arrowsTop = cam.WorldToScreenPoint(new System.Numerics.Vector3(0, 3.5f, 0)).Y;
        // The head reaches 2 + 1.1 = 3.1 world units, below the arrows' 3.5, so the arrows decide
        // the maximum below. Both are measured so that a change to either is noticed.
        var headTop = cam.WorldToScreenPoint(new System.Numerics.Vector3(0, 2 + 1.1f, 0)).Y;
        // Screen height grows upwards and panel.y is the panel's lower edge, so the panel stays
        // clear as long as that edge is not below the higher of the two.
        Assert.True(panel.y >= Math.Max(arrowsTop, headTop), $"the panel reaches down to {panel.y}, the arrows up to {arrowsTop}");
    }

    [Fact]
    public void The_unit_inspected_before_the_fight_shows_its_current_health_in_battle_and_at_the_settlement()
    {
        var b = new BattleScene();
        b.store.formation.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((0, 1)) });
        b.grid.LoadEnemyFormation(b.store.formation);
        var unit = b.Place("Soldier", 0, 1).GetComponent<RoleBase>()!;
        // The pointer enters only once, before the fight. Every later text must therefore come
        // from the panel refreshing the remembered unit during a step.
        unit.OnPointerEnter();
        b.Click("ConfirmButton");
        unit.cHealthPoints = 40;
        b.Step();
        Assert.Contains("生命值：40/100", b.panel.IntroductionText);
        // The state is set by hand to reach the settlement with both units standing. The change
        // from 40 to 35 then proves that the refresh goes on after the decision.
        b.state.CState = BattleStateType.Victory;
        unit.cHealthPoints = 35;
        b.Step();
        Assert.Contains("生命值：35/100", b.panel.IntroductionText);
    }

    [Fact]
    public void The_inspected_unit_is_shown_until_it_dies()
    {
        var b = new BattleScene();
        var unit = b.Place("Soldier", 1, 1).GetComponent<RoleBase>()!;
        unit.OnPointerEnter();
        b.Step();
        Assert.Contains("生命值：100/100", b.panel.IntroductionText);
        // The battle is never confirmed, so a death already during preparation must clear both the
        // remembered unit and its text.
        unit.cHealthPoints = 0;
        b.Step();
        Assert.Null(b.panel.roleScript);
        Assert.Equal("", b.panel.IntroductionText);
    }

    [Fact]
    public void The_automatic_skill_button_shows_only_outside_player_battles()
    {
        var pve = new BattleScene();
        // The button is hidden until the in-battle panel is shown, in this kind of battle too.
        Assert.False(UiTest.Get(pve.scene, "AutoButton").activeSelf);
        pve.panel.ShowInBattlePanel();
        // One click must leave automatic skills off, and the picture has to change together with
        // the flag.
        UiTest.Click(pve.scene, "AutoButton");
        Assert.Equal("Battle/auto_skill_0", UiTest.Get(pve.scene, "AutoButton").GetComponent<Image>()!.sprite);
        Assert.False(pve.panel.skillAuto);

        // In a player battle the button stays hidden and skillAuto stays on, so the player has no
        // button there to switch it off.
        var pvp = new BattleScene(barrier: new DataBarrier { barrierType = (int)BarrierType.PvP });
        pvp.panel.ShowInBattlePanel();
        Assert.False(UiTest.Get(pvp.scene, "AutoButton").activeSelf);
        Assert.True(pvp.panel.skillAuto);
    }
}
