/*
 * Runs battles frame by frame to check abilities that fire without being called. Fight starts the
 * battle, Step advances frames and StepSeconds advances time; units then change their own state,
 * position, health and effects, which the tests read back. Frozen dummies serve as fixed obstacles
 * or targets, so positions and distances stay exact. Several tests let extra frames pass after the
 * ability has fired, because a bonus repeated per frame would otherwise go unnoticed.
 */
using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>Abilities that act on their own during the fight: the charge, the first-frame bonus, death, effect shedding.</summary>
public class BattleAbilityTests
{
    [Fact]
    public void Knight07_charges_at_five_times_its_speed_and_meets_the_enemy_shielded_once()
    {
        var b = new UnitBattle();
        var knight = (Knight07)b.Our("Knight07", -8);
        var foe = b.Dummy(2, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step(6);
        Assert.True(knight.skillUsed);
        // Walking speed 3 times 5, over six frames. The flag skillUsed is true while the knight is
        // under way and drops when it meets the enemy.
        Assert.Equal(-8 + 5 * 3 * 6 * UnitBattle.Dt, knight.position.X, 3);

        b.StepSeconds(1);
        Assert.Equal(RoleState.Attack, knight.RoleState);
        Assert.False(knight.skillUsed);
        var shield = Assert.Single(knight.effectList);
        Assert.Equal(("DRBuff", 999f, 8f), (shield.EffectName, shield.value, shield.maxDurationTime));
        // The shield was added to the effect list first; one more frame lets it reach the stats
        // that BeforeAttacked reads.
        b.Step();
        // However large the bonus, damage reduction is capped at one half.
        b.Draws(1); // no block
        Assert.Equal(0.5f * 0.75f, knight.BeforeAttacked(foe), 4);
        b.StepSeconds(2);
        // The shield lasts eight seconds, so after about two it must still be there, and staying
        // in melee must not have added a second.
        Assert.Single(knight.effectList);
    }

    [Fact]
    public void Knight07_behind_a_teammate_walks_at_its_own_pace_and_loses_its_charge()
    {
        var b = new UnitBattle();
        var knight = (Knight07)b.Our("Knight07", -8);
        var mate = b.Dummy(-6.8f, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        // The mate stands 1.2 ahead, close enough to stop the knight altogether, and the check for
        // a free charge path already fails before the fight starts.
        Assert.False(knight.ChargeClear());
        b.Fight();
        b.Step();
        Assert.Equal(RoleState.Stand, knight.RoleState);
        Assert.False(knight.skillUsed);

        // A mate further ahead leaves the teammate box free but fills the charge box: walk at speed 3.
        mate.transform.position = new Vector3(-4, 0, 0);
        b.Step();
        // The flag is set again although the knight moves at plain speed, so skillUsed alone does
        // not prove a charge. The expected distance covers one frame, as the blocked frame moved
        // nothing.
        Assert.True(knight.skillUsed);
        Assert.Equal(-8 + 3 * UnitBattle.Dt, knight.position.X, 4);
    }

    [Fact]
    public void Robot06_raises_every_mech_of_its_side_once_and_the_bonuses_stack()
    {
        var b = new UnitBattle();
        var tuners = new[] { b.Our("Robot06", -3, 2), b.Our("Robot06", -3, -1) };
        var plain = b.Our("Robot03", -6, 2);
        var footman = b.Our("FootMan06", -6, -1);
        var enemyRobot = b.Enemy("Robot03", 6);
        b.Fight();
        // Three frames would multiply the bonus if it were granted per frame. The enemy Robot03
        // shows the untouched 2500, so the two tuners together add 500 to the plain robot, and
        // they receive the same bonuses themselves.
        b.Step(3);
        foreach (var robot in tuners.Append(plain))
        {
            Assert.Equal(3000, robot.maxHealthPoints);
            Assert.Equal(3000, robot.cHealthPoints);
            Assert.Equal(0.2f, robot.cHardBody, 5);
        }
        Assert.Equal(700, footman.maxHealthPoints);
        Assert.Equal(2500, enemyRobot.maxHealthPoints);
    }

    [Fact]
    public void Robot07_blows_up_its_neighbours_shows_smoke_and_skips_the_death_clip()
    {
        var b = new UnitBattle();
        var robot = b.Our("Robot07", -3);
        var near = b.Dummy(-1.5f, 0.5f, ours: false, setup: d => d.frozen = true);
        var far = b.Dummy(1, ours: false, setup: d => d.frozen = true);
        var mate = b.Dummy(-4);
        var smoke = robot.gameObject.Find("Smoke")!;
        Assert.False(smoke.activeSelf);
        b.Fight();
        robot.cHealthPoints = 0;
        b.Step();
        Assert.Equal(RoleState.Die, robot.RoleState);
        // The blast takes 750 from the enemy close by. The enemy four units away and the teammate
        // one unit away keep full health, so both distance and side decide.
        Assert.Equal(1000 - 750, near.cHealthPoints);
        Assert.Equal(1000, far.cHealthPoints);
        Assert.Equal(1000, mate.cHealthPoints);
        Assert.Equal(RoleTag.Untagged, robot.gameObject.tag);
        Assert.True(smoke.activeInHierarchy);
        // The robot plays "stand" once in place of a death clip, and its object stays for about
        // half a second: present after 0.45 and gone 0.1 later.
        Assert.Equal("stand", robot.skeletalAnimation!.current!.Animation);
        Assert.False(robot.skeletalAnimation.current.loop);
        Assert.DoesNotContain(b.state.ourSideRoleList, go => go == robot.gameObject);
        b.StepSeconds(0.45f);
        Assert.False(robot.gameObject.destroyed);
        b.StepSeconds(0.1f);
        Assert.True(robot.gameObject.destroyed);
    }

    [Fact]
    public void Robot07_dying_alone_still_smokes_and_goes()
    {
        var b = new UnitBattle();
        var robot = b.Enemy("Robot07", 3);
        b.Dummy(-8);
        b.Dummy(8, ours: false);
        b.Fight();
        // Health below zero has to trigger death just as an exact zero does, and an empty blast
        // must not stop the smoke or the removal.
        robot.cHealthPoints = -5;
        b.Step();
        Assert.True(robot.gameObject.Find("Smoke")!.activeSelf);
        Assert.NotEqual("die", robot.skeletalAnimation!.current!.Animation);
        b.StepSeconds(0.55f);
        Assert.True(robot.gameObject.destroyed);
    }

    [Fact]
    public void Dwarf06_sheds_a_no_healing_effect_before_it_acts()
    {
        var b = new UnitBattle();
        var dwarf = b.Our("Dwarf06", -3);
        b.Dummy(-2.2f, setup: d => d.frozen = true); // keeps it in place
        var assassin = b.Enemy("Assassin07", 4);
        b.Dummy(-9, ours: true, setup: d => d.frozen = true);
        b.Fight();
        b.Draws(0, 1, 1);
        assassin.FlyAttackRole(dwarf.gameObject, 1, "fly_knife");
        // Confirms that the knife really left its effect; without this the later check for
        // shedding could pass on a list that had never held it.
        Assert.Contains(dwarf.effectList, e => e.EffectName == "BTDeBuff");
        dwarf.effectList.Add(new PFDeBuff(dwarf, 0, 3));
        dwarf.effectList.Add(new APBuff(dwarf, 0.5f, 3));
        b.Step();
        // Harmful effects go and the buff stays, so the list is filtered and not emptied. The
        // flags for healing and petrifaction must be restored in the same frame.
        Assert.Equal(new[] { "APBuff" }, dwarf.effectList.Select(e => e.EffectName));
        Assert.True(dwarf.treatable);
        Assert.False(dwarf.petrifaction);
        Assert.Equal(30, dwarf.cAttackPower);
        Assert.Equal(RoleBase.YellowTint, dwarf.skeletonPose!.tint);
        var before = dwarf.cHealthPoints;
        dwarf.Treated(10);
        Assert.Equal(before + 10, dwarf.cHealthPoints);
        // Stuns never take.
        dwarf.controlTime = 2;
        b.Step();
        Assert.NotEqual(RoleState.Attacked, dwarf.RoleState);
        Assert.Equal(999, dwarf.cHitRate);
    }
}
