/*
 * Checks how a battle gets decided and what the panel then reports. Each test builds its own
 * BattleFixture, places units, calls Fight, sometimes damages a wall or steps frames, and then
 * reads the state, texts and picture. Units go in before Fight, because a side that is empty at
 * that call is judged before it returns. Settings are written through DataManager.It after the
 * fixture exists and before the call that reads them.
 */
using Warline.Config;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Combat;

public class BattleFlowTests
{
    [Fact]
    public void A_battle_without_enemies_is_won_at_confirm()
    {
        var b = new BattleFixture();
        b.Our(-3);
        b.Fight();
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        Assert.Equal("Battle/battle_win", b.state.settlementImg);
    }

    [Fact]
    public void Both_sides_empty_in_one_count_is_a_loss()
    {
        var b = new BattleFixture();
        b.Fight();
        Assert.Equal(BattleStateType.Lose, b.state.CState);
        Assert.Equal("Battle/battle_lose", b.state.settlementImg);
    }

    [Fact]
    public void A_decided_battle_stays_decided()
    {
        var b = new BattleFixture();
        b.Our(-3);
        b.Enemy(3);
        b.Fight();
        Assert.Equal(BattleStateType.InBattle, b.state.CState);
        b.panel.Damage(b.enemyWall, 5000);
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        b.panel.Damage(b.ourWall, 5000);
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        // Even a direct write of InBattle has to leave Victory standing, so the result is guarded
        // on the state itself and not only on the damage path.
        b.state.CState = BattleStateType.InBattle;
        Assert.Equal(BattleStateType.Victory, b.state.CState);
    }

    [Fact]
    public void A_falling_wall_ends_the_battle_with_units_still_alive()
    {
        var b = new BattleFixture();
        b.Our(-3);
        b.Enemy(3);
        b.Fight();
        // 35 health less 50 damage would be -15; the text and the fill must both stop at 0. Both
        // units are alive, so only the wall can have decided this.
        b.panel.OurWallHp = 35;
        b.panel.Damage(b.ourWall, 50);
        Assert.Equal("0/1000", b.panel.OurWallText);
        Assert.Equal(0, b.panel.OurWallFill);
        Assert.Equal(BattleStateType.Lose, b.state.CState);
    }

    [Fact]
    public void Wall_health_comes_from_science_and_reputation()
    {
        // Building is held back because the wall maximum is worked out from the store during
        // Build; the same edits made afterwards would come too late for this check.
        var b = new BattleFixture(build: false);
        var store = DataManager.It;
        store.config["wh"] = 3;
        store.user.userWorldList.AddRange(Enumerable.Range(1, 10));
        b.Build();
        Assert.Equal(1800, b.panel.ourWallMaxHp);
        Assert.Equal("1800/1800", b.panel.OurWallText);
        b.panel.InitEnemyInfo("敌人", 5, 2);
        // 5 x 20 + 2 x 200 + 1000 = 1500.
        Assert.Equal(5 * 20 + 2 * 200 + 1000, b.panel.enemyWallMaxHp);
    }

    [Fact]
    public void The_last_deaths_decide_by_which_is_counted_first()
    {
        var b = new BattleFixture();
        var ours = b.Our(-1, 0, r => r.moveSpeed = 0);
        var theirs = b.Enemy(1, 0, r => r.moveSpeed = 0);
        b.Fight();
        ours.cHealthPoints = 0;
        theirs.cHealthPoints = 0;
        b.Step();
        // Our unit ticks first (made first): its death empties our side before the enemy's is counted.
        Assert.Equal(BattleStateType.Lose, b.state.CState);
    }

    [Fact]
    public void Ghosts_are_not_counted_and_units_celebrate_by_side()
    {
        var b = new BattleFixture();
        var ghost = b.Our(-3, 0, r => r.roleType = RoleType.Ghost);
        var soldier = b.Our(-4);
        var enemy = b.Enemy(3);
        b.Fight();
        // The list holds the soldier alone. The ghost must still end in the Victory state below,
        // so celebrating has to reach units that this list leaves out.
        Assert.Single(b.state.ourSideRoleList);
        enemy.cHealthPoints = 0;
        b.Step(2);
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        Assert.Equal(RoleState.Victory, soldier.RoleState);
        Assert.Equal(RoleState.Victory, ghost.RoleState);
    }

    [Fact]
    public void Developer_mode_victory_shows_the_beta_picture()
    {
        var b = new BattleFixture();
        // This has to come before Fight: with no enemy placed, Fight decides the battle and picks
        // the picture at once.
        DataManager.It.settings.SetInt("DevReputation", 3);
        b.Our(-3);
        b.Fight();
        Assert.Equal("Battle/battle_win_beta", b.state.settlementImg);
    }

    [Fact]
    public void The_automatic_skill_switch_starts_on_and_flips_its_picture()
    {
        var b = new BattleFixture();
        Assert.True(b.panel.skillAuto);
        Assert.Equal("Battle/auto_skill_1", b.panel.autoButtonSprite);
        b.panel.OnAutoButton();
        Assert.False(b.panel.skillAuto);
        Assert.Equal("Battle/auto_skill_0", b.panel.autoButtonSprite);
    }
}
