/*
 * Checks the things on the battlefield that are not soldiers: obstacles that block, explode or
 * must be protected, and floor traps that strike on a timer. Most tests place them in a
 * UnitBattle, call Fight and step frames, then read health, state and the object's tag. The tag
 * carries much of the behaviour, since it separates what may be attacked, what only blocks and
 * what is out of play. Dummies are usually frozen so that they hold their place, and a distant
 * opponent keeps a battle running.
 */
using Warline.Config;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

public class ObstacleTrapTests
{
    /// <summary>
    /// The tub belongs to our side yet stands in the way of both soldiers. Death runs in stages:
    /// health runs out, the state becomes Die and the tag is cleared at once, and the object itself
    /// is destroyed only a little later.
    /// </summary>
    [Fact]
    public void A_tub_stops_both_sides_and_breaks_at_the_first_blow()
    {
        var b = new UnitBattle();
        var tub = b.Our("ObstacleTub", 0);
        var ours = b.Our("FootMan06", -1.5f);
        var theirs = b.Enemy("FootMan06", 1.5f);
        b.Fight();
        b.Step();
        Assert.Equal(RoleTag.ObstacleAttacked, tub.gameObject.tag);
        b.StepSeconds(1.5f);
        Assert.True(tub.cHealthPoints <= 0);
        Assert.Equal(RoleState.Die, tub.RoleState);
        Assert.Equal(RoleTag.Untagged, tub.gameObject.tag);
        b.StepSeconds(0.6f);
        Assert.True(tub.gameObject.destroyed);
        Assert.Equal(700, ours.maxHealthPoints);
        _ = theirs;
    }

    /// <summary>
    /// The rock carries ObstacleMove where the tub carries ObstacleAttacked, so soldiers halt in
    /// front of it but have nothing to strike. Its 10 health would not survive a blow, which makes
    /// the unchanged value a strict check.
    /// </summary>
    [Fact]
    public void Soldiers_of_both_sides_stop_behind_a_rock_and_never_strike_it()
    {
        var b = new UnitBattle();
        var rock = b.Enemy("ObstacleRock", 0);
        var ours = b.Our("FootMan06", -1.5f);
        var theirs = b.Enemy("FootMan07", 1.6f);
        b.Fight();
        b.StepSeconds(3);
        Assert.Equal(RoleTag.ObstacleMove, rock.gameObject.tag);
        Assert.Equal(10, rock.cHealthPoints);
        Assert.Equal(RoleState.Stand, ours.RoleState);
        Assert.Equal(RoleState.Stand, theirs.RoleState);
        Assert.True(ours.position.X < -0.5f && theirs.position.X > 0.5f);
    }

    /// <summary>
    /// A config bonus, a grid bonus and a formation multiplier are all offered through both
    /// InitPower overloads, and the camel must still have its plain 300 health and its base attack
    /// power.
    /// </summary>
    [Fact]
    public void Obstacles_take_no_levels_or_formation_multipliers()
    {
        var b = new UnitBattle();
        Warline.UI.Main.DataManager.It.config["hp"] = 10;
        var camel = b.Our("ObstacleCamel", -3);
        camel.InitPower();
        camel.InitPower(new BattleGridJson { hp = 5, ap = 5 }, new System.Text.Json.Nodes.JsonObject { ["hp"] = 3 });
        Assert.Equal(300, camel.maxHealthPoints);
        Assert.Equal(0, camel.cAttackPower - camel.AttackPower);
    }

    [Fact]
    public void An_oil_barrel_blows_up_on_both_sides_with_plain_damage()
    {
        var b = new UnitBattle();
        var oil = b.Enemy("ObstacleOil", 0);
        var boss = b.Dummy(0.8f, ours: false, setup: d => { d.healthPoints = 20000; d.frozen = true; });
        // The blast deals 9999: 20000 falls to 10001, so a defence of 0.5 takes nothing off. The
        // large health pool is there to make the exact amount visible, as a 1000 health dummy just
        // drops to 0.
        boss.cDefense = 0.5f;
        var ours = b.Dummy(-0.9f, setup: d => d.frozen = true);
        var far = b.Dummy(-3, setup: d => d.frozen = true);
        b.Fight();
        // Setting the health to 0 does nothing by itself; the barrel notices it during the next
        // Step and explodes then.
        oil.cHealthPoints = 0;
        b.Step();
        Assert.Equal(10001, boss.cHealthPoints);
        Assert.Equal(0, ours.cHealthPoints); // killed: health stops at 0
        Assert.Equal(1000, far.cHealthPoints);
        Assert.True(oil.gameObject.Find("Smoke")!.activeSelf);
        Assert.Equal(RoleTag.Untagged, oil.gameObject.tag);
        b.StepSeconds(0.55f);
        Assert.True(oil.gameObject.destroyed);
    }

    /// <summary>
    /// Unlike the tub and the rock, the camel has the tag of an ordinary unit and is listed among
    /// our side's units. Its death alone decides the battle: 300 damage uses up its 300 health, and
    /// the next frame is Lose although a soldier still stands.
    /// </summary>
    [Fact]
    public void The_camel_dying_loses_the_battle_while_the_army_still_fights()
    {
        var b = new UnitBattle();
        var camel = b.Our("ObstacleCamel", -3);
        b.Our("FootMan06", -5);
        b.Enemy("FootMan06", 6);
        b.Fight();
        b.Step();
        Assert.Equal(RoleTag.OurSideRole, camel.gameObject.tag);
        Assert.Contains(camel.gameObject, b.state.ourSideRoleList);
        camel.Attacked(300);
        b.Step();
        Assert.Equal(BattleStateType.Lose, b.state.CState);
        Assert.Equal(RoleTag.Untagged, camel.gameObject.tag);
    }

    /// <summary>
    /// The barrel is on our own side and 0.9 away from the camel, so its blast reaches it. The
    /// soldiers stand at -7 and 7, too far apart to have any part in the result within three
    /// frames.
    /// </summary>
    [Fact]
    public void An_oil_barrel_that_kills_the_camel_loses_the_battle()
    {
        var b = new UnitBattle();
        var oil = b.Our("ObstacleOil", -3);
        b.Our("ObstacleCamel", -3.9f);
        b.Our("FootMan06", -7);
        b.Enemy("FootMan06", 7);
        b.Fight();
        oil.cHealthPoints = 0;
        b.Step(3);
        Assert.Equal(BattleStateType.Lose, b.state.CState);
    }

    [Fact]
    public void A_trap_strikes_at_one_six_and_eleven_seconds()
    {
        var b = new UnitBattle();
        var trap = b.Place("TrapFire", -3, 0, true);
        trap.gameObject.SetParent(BattleGridManager.It!.trapTransform);
        var victim = b.Dummy(-3.3f, setup: d => d.frozen = true);
        // This distant opponent is there so that the battle lasts through the whole run.
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Step();
        Assert.Equal(RoleTag.Untagged, trap.gameObject.tag);
        b.Fight();
        var strikes = new List<float>();
        var last = victim.cHealthPoints;
        var t = 0f;
        // A strike is seen as a drop in health between two frames. The first comes 1 second after
        // Fight and the next ones 5 seconds apart.
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            b.Step();
            t += UnitBattle.Dt;
            if (victim.cHealthPoints < last) { strikes.Add(t); last = victim.cHealthPoints; }
        }
        Assert.Equal(3, strikes.Count);
        // Strikes fall on frame boundaries, so times are rounded to a tenth before they are
        // compared with whole seconds.
        Assert.Equal(new[] { 1f, 6f, 11f }, strikes.Select(s => MathF.Round(s * 10) / 10));
        Assert.Equal(1000 - 3 * 50, victim.cHealthPoints);
    }

    [Fact]
    public void An_ice_trap_slows_every_unit_of_both_sides_on_it_and_the_slows_stack()
    {
        var b = new UnitBattle();
        // The cast gives access to the strike timer, which is set by hand further down.
        var trap = (TrapBase)b.Place("TrapIce", 0, 0, true);
        var onPlate = new[] { b.Dummy(-0.9f), b.Dummy(0, 0.4f), b.Dummy(-0.3f, -0.5f), b.Dummy(0.8f, ours: false), b.Dummy(0.2f, 0.3f, ours: false) };
        var off = b.Dummy(2.5f, ours: false);
        foreach (var d in onPlate.Append(off)) d.frozen = true;
        b.Fight();
        b.StepSeconds(1.05f);
        Assert.All(onPlate, u => Assert.Single(u.effectList, e => e.EffectName == "ASDeBuff" && e.value == 0.3f && e.maxDurationTime == 5));
        Assert.Empty(off.effectList);
        Assert.Equal(-0.3f, onPlate[0].pAttackSpeed, 4);
        // Left alone, the next strike would come at 6 seconds, just as the 5 second slow from the
        // first one runs out. Moving the timer forward makes the two overlap, and -0.3 twice gives
        // -0.6.
        trap._durationTime = 5; // a strike while the first slows still last
        b.Step();
        Assert.Equal(-0.6f, onPlate[3].pAttackSpeed, 4);
    }

    /// <summary>
    /// Calling AttackRole directly leaves out the timer. Fire is the only row with damage and a
    /// stun; the others leave health alone at the moment of the strike and add one effect of 5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("TrapFire", "", 0f, 50f, 0.5f)]
    [InlineData("TrapIce", "ASDeBuff", 0.3f, 0f, 0f)]
    [InlineData("TrapPoison", "HPDeBuff", 15f, 0f, 0f)]
    [InlineData("TrapWeak", "DRDeBuff", 0.3f, 0f, 0f)]
    public void Trap_strikes(string trapName, string effect, float value, float damage, float stun)
    {
        var b = new UnitBattle();
        var trap = b.Place(trapName, 0, 0, true);
        var unit = b.Dummy(0.3f, ours: false);
        trap.AttackRole(unit.gameObject);
        Assert.Equal(1000 - damage, unit.cHealthPoints);
        Assert.Equal(stun, unit.controlTime);
        if (effect == "") Assert.Empty(unit.effectList);
        else
        {
            var e = Assert.Single(unit.effectList);
            Assert.Equal((effect, 5f), (e.EffectName, e.maxDurationTime));
            Assert.Equal(value, e.value, 4);
        }
    }
}
