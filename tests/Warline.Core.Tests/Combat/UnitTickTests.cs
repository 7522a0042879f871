/*
 * Drives whole battles through BattleFixture and checks what units do frame by frame: sweeps,
 * walking, petrifaction, stun, casting, death and display. A test places units with Our and Enemy,
 * calls Fight, then advances simulated time with Step or StepSeconds before it asserts. Changes
 * that must happen in mid-battle, such as zero health or a forced state, are written straight to
 * the unit between Fight and the next step. Time limits are chosen around animation events, so
 * changing a clip length or the frame time can move an assertion to the wrong side of its event.
 */
using Warline.Config;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Combat;

/// <summary>
/// Positions are field coordinates along x, with our units starting left of the enemies they face;
/// a second number sets the other axis.
/// </summary>
public class UnitTickTests
{
    [Fact]
    public void A_sweep_with_AttackNum_2_hits_the_two_nearest_of_three()
    {
        var b = new BattleFixture();
        // The enemies stand 1.5, 2.5 and 3.5 away, so attackNum 2 must pick the first two. The
        // hitRate of 2 is there because both chosen targets have to lose health for the test to
        // pass.
        var attacker = b.Our(-1, 0, r => { r.attackNum = 2; r.attackBox = new(6, 0.4f); r.hitRate = 2; });
        var near = b.Enemy(0.5f);
        var middle = b.Enemy(1.5f);
        var far = b.Enemy(2.5f);
        // Standing enemies keep their order by distance until the blow lands.
        foreach (var e in new[] { near, middle, far }) e.moveSpeed = 0;
        b.Fight();
        b.StepSeconds(0.7f); // one "attack" event at 0.55 or 0.6 s
        Assert.True(near.cHealthPoints < 1000);
        Assert.True(middle.cHealthPoints < 1000);
        Assert.Equal(1000, far.cHealthPoints);
        Assert.Equal(Warline.Config.RoleState.Attack, attacker.RoleState);
    }

    [Fact]
    public void The_wall_ends_a_sweep()
    {
        var b = new BattleFixture();
        // Nearest is a unit, then the wall, then a unit behind the wall's line.
        var attacker = b.Our(7.5f, 0, r => { r.attackNum = 2; r.attackBox = new(5, 0.4f); r.hitRate = 2; r.moveSpeed = 0; });
        // With attackNum 2, the front unit takes one hit and the wall the next, so nothing is left
        // for the unit at 9.9.
        var front = b.Enemy(8.2f, 0, r => r.moveSpeed = 0);
        var behind = b.Enemy(9.9f, 0, r => r.moveSpeed = 0);
        b.Fight();
        b.StepSeconds(0.7f);
        Assert.True(front.cHealthPoints < 1000);
        // The wall loses exactly one attackPower: 1000 - 100 = 900. The zero term adds nothing to
        // the starting 1000.
        Assert.Equal(1000 + 0 * 20 - 100, b.panel.enemyWallCurrentHp);
        Assert.Equal(1000, behind.cHealthPoints);
        _ = attacker;
    }

    [Fact]
    public void A_wall_nearer_than_any_unit_takes_the_whole_sweep()
    {
        var b = new BattleFixture();
        // Three targets are allowed, yet no unit stands before the wall. The result must be one
        // hit of 100 on the wall, neither three hits nor a spill-over to the unit at 10.5.
        b.Our(8.6f, 0, r => { r.attackNum = 3; r.attackBox = new(4, 0.4f); r.moveSpeed = 0; });
        var beyond = b.Enemy(10.5f, 0, r => r.moveSpeed = 0);
        b.Fight();
        b.StepSeconds(0.7f);
        Assert.Equal(900, b.panel.enemyWallCurrentHp);
        Assert.Equal(1000, beyond.cHealthPoints);
    }

    [Fact]
    public void A_unit_behind_a_walking_teammate_walks_in_place_for_that_frame()
    {
        var b = new BattleFixture();
        var front = b.Our(-1.5f);
        // The gap to the front unit is 0.95. Creating the front unit first also matters, because
        // the rear one must see it already walking.
        var back = b.Our(-2.45f); // close enough that the front unit's collider fills its teammate box
        b.Enemy(8);
        b.Fight();
        b.Step();
        Assert.Equal(Warline.Config.RoleState.Move, front.RoleState);
        // Sampled after the first step, so it serves both to prove that the rear unit has not
        // moved and as the base for the later comparison.
        var before = back.position.X;
        Assert.Equal(-2.45f, before, 4);
        // The front unit ticked first and was walking when the rear one looked: walk clip, no step.
        Assert.Equal(Warline.Config.RoleState.Move, back.RoleState);
        // Forty frames give the front unit time to draw ahead and clear the box.
        b.Step(40);
        Assert.True(back.position.X > before, "walks on once the way is free");
    }

    [Fact]
    public void Petrified_units_freeze_unless_stunned()
    {
        var b = new BattleFixture();
        var stone = b.Our(-3);
        b.Enemy(8);
        b.Fight();
        b.Step(3);
        Assert.Equal(Warline.Config.RoleState.Move, stone.RoleState);
        // One step follows before x is sampled, so that the effect is already active and the next
        // ten frames can be compared exactly, without a tolerance.
        stone.effectList.Add(new Warline.effects.PFDeBuff(stone, 0, 5));
        b.Step();
        var x = stone.position.X;
        b.Step(10);
        Assert.Equal(x, stone.position.X);
        Assert.Equal(Warline.Config.RoleState.Move, stone.RoleState);
        // The state stays Move while the clip is stopped, so a frozen unit is recognised by its
        // time scale and not by its state.
        Assert.Equal(0, stone.skeletalAnimation!.timeScale);

        // A stun takes precedence over the freeze: the unit changes to Attacked and the stun runs
        // down by one frame, from 0.5 to 0.5 - Dt.
        stone.controlTime = 0.5f;
        b.Step();
        Assert.Equal(Warline.Config.RoleState.Attacked, stone.RoleState);
        Assert.Equal(0.5f - BattleFixture.Dt, stone.controlTime, 4);
    }

    [Fact]
    public void A_casting_unit_has_its_stun_cleared_next_frame()
    {
        var b = new BattleFixture();
        var caster = b.Our(-3);
        b.Enemy(8);
        b.Fight();
        // State and stun are forced together after Fight, which puts the unit in a cast with a
        // full second of stun pending.
        caster.RoleState = Warline.Config.RoleState.Skill1;
        caster.controlTime = 1;
        b.Step();
        // Exactly 0, not 1 - Dt: during a cast the stun is dropped instead of counted down, and
        // the cast goes on.
        Assert.Equal(0, caster.controlTime);
        Assert.Equal(Warline.Config.RoleState.Skill1, caster.RoleState);
        b.StepSeconds(0.9f); // "skill" completes and the unit stands
        Assert.NotEqual(Warline.Config.RoleState.Skill1, caster.RoleState);
    }

    [Fact]
    public void A_deputy_outside_the_field_walks_in_without_attacking()
    {
        var b = new BattleFixture();
        // The target is only 1.4 away and the box is 6 wide, so it is the start at -11, outside
        // the field edge at -10, that holds the attack back.
        var deputy = b.Our(-11, 0, r => { r.attackBox = new(6, 0.4f); r.attackOffset = new(0, 0.4f); });
        var target = b.Enemy(-9.6f, 0, r => r.moveSpeed = 0);
        b.Fight();
        b.Step();
        Assert.Equal(Warline.Config.RoleState.Move, deputy.RoleState);
        // The deputy must cover more than 1 unit, from -11 past -10, in the first step plus this
        // time.
        b.StepSeconds(1.1f);
        Assert.True(deputy.position.X > -10);
        b.StepSeconds(1f);
        Assert.Equal(Warline.Config.RoleState.Attack, deputy.RoleState);
        _ = target;
    }

    [Fact]
    public void Deaths_cost_gold_by_side_kind_and_battle_origin()
    {
        var b = new BattleFixture();
        var store = DataManager.It;
        ScenesManager.It = new ScenesManager();
        // The scene history decides how deaths are charged; with "Main" on top the charge is
        // reduced.
        ScenesManager.It.history.Push("Main");
        var ours = b.Our(-3, 0, r => r.cost = 10);
        var ghost = b.Our(-3, 1, r => { r.roleType = RoleType.Ghost; r.cost = 10; });
        var enemy = b.Enemy(8);
        // Stays alive so that our side still has a unit when the three deaths are handled.
        var keep = b.Our(-6, -1);
        b.Fight();
        ours.cHealthPoints = 0;
        ghost.cHealthPoints = 0;
        enemy.cHealthPoints = 0;
        b.Step();
        // The three deaths together cost 2 gold, although the two fallen units of ours cost 10
        // each. Gold may go below zero.
        Assert.Equal(-2, store.user.gold);
        Assert.Equal(RoleTag.Untagged, ours.gameObject.tag);
        _ = keep;

        // A campaign battle charges the whole cost.
        var c = new BattleFixture();
        var unit = c.Our(-3, 0, r => r.cost = 15);
        c.Our(-5, 0);
        c.Enemy(8);
        c.Fight();
        // Negative health counts as death just as zero does in the first battle.
        unit.cHealthPoints = -1;
        c.Step();
        // Read through DataManager.It again, because `store` was taken during the first battle.
        Assert.Equal(-15, DataManager.It.user.gold);
    }

    [Fact]
    public void A_dead_unit_is_destroyed_half_a_second_after_its_die_clip()
    {
        var b = new BattleFixture();
        var unit = b.Our(-3);
        b.Our(-5);
        b.Enemy(8);
        b.Fight();
        unit.cHealthPoints = 0;
        b.Step();
        Assert.Equal(Warline.Config.RoleState.Die, unit.RoleState);
        // Destruction is due about 1.0 s after death. The checks at 0.9 s and 1.1 s bracket that
        // moment.
        b.StepSeconds(0.9f); // die clip 0.5 s + 0.5 s
        Assert.False(unit.gameObject.destroyed);
        b.StepSeconds(0.2f);
        Assert.True(unit.gameObject.destroyed);
    }

    [Fact]
    public void A_ghost_is_tinted_at_half_alpha_and_keeps_it_as_its_base()
    {
        var b = new BattleFixture();
        var ghost = b.Our(-3, 0, r => r.roleType = RoleType.Ghost);
        Assert.Equal(0.5f, ghost.BaseColor.a);
        Assert.Equal(0.5f, ghost.skeletonPose!.tint.a);
        b.Enemy(8);
        b.Fight();
        b.Step();
        // A tick must bring the tint back to the ghost's own half-transparent base and not to an
        // opaque colour.
        Assert.Equal(ghost.BaseColor, ghost.skeletonPose.tint);
    }

    [Fact]
    public void State_writes_outside_the_machine_are_refused()
    {
        var b = new BattleFixture();
        var unit = b.Our(-3);
        // None is a declared member and is still refused, so the check is stricter than whether
        // the enum defines the value. The parameter name "value" is that of a property setter.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => unit.RoleState = Warline.Config.RoleState.None);
        Assert.Equal("value", e.ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => unit.RoleState = (Warline.Config.RoleState)42);
        Assert.Throws<ArgumentOutOfRangeException>(() => b.state.CState = (BattleStateType)9);
    }

    [Fact]
    public void The_information_text_of_a_unit()
    {
        var b = new BattleFixture();
        var unit = b.Our(-3, 0, r => { r.armorType = ArmorType.Heavy; });
        // 812.25 lies exactly halfway between two one-decimal values, and the text has to show
        // 812.2, not 812.3.
        unit.cHealthPoints = 812.25f;
        // A defence of 0.9 appears as 50%, so the armour line does not print this field unchanged.
        unit.cDefense = 0.9f;
        Assert.Equal("短脚步兵-\n\n生命值：812.2/1000\n普通攻击：100\n攻击距离：1\n重型装甲：50%", unit.ShowIntroductionPanel());
    }
}
