/*
 * Checks how units react to being hit: rage below half health, healing, and returning part of the
 * damage. The tests call the Attacked overloads directly and then read health, attack values and
 * stun time on both sides. The overload matters: a hit passes a critical flag and a source, skill
 * damage passes a source without the flag, and plain damage passes only an amount and sets off no
 * reaction.
 */
using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>The target-side hooks: reactions to criticals and to damage about to land.</summary>
public class TargetHookTests
{
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>
    /// Rage adds 0.8 of the base: attack power goes from 25 to 45 and speed from 1 to 1.8. The
    /// third hit also finds the troll below half, and skillUsed is what keeps the bonus and the
    /// growth from being applied again.
    /// </summary>
    [Fact]
    public void Troll07_enrages_once_when_a_hit_finds_it_below_half()
    {
        var b = new UnitBattle();
        var troll = b.Our("Troll07", -3);
        var source = b.Dummy(3, ours: false);
        troll.cHealthPoints = 300; // exactly half of 600: not below

        troll.Attacked(true, false, 10, source);
        Assert.False(troll.skillUsed);
        Assert.Equal(290, troll.cHealthPoints);
        Assert.Equal(25, troll.cAttackPower);

        troll.Attacked(true, false, 10, source); // now below half, measured before this hit
        Assert.True(troll.skillUsed);
        Assert.Equal(280, troll.cHealthPoints);
        Assert.Equal(25 + 0.8f * 25, troll.cAttackPower);
        Assert.Equal(1.8f, troll.cAttackSpeed, 5);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), troll.transform.localScale);
        Assert.Equal(Red, troll.BaseColor);
        Assert.Equal(Red, troll.skeletonPose!.tint);

        troll.Attacked(true, false, 10, source);
        Assert.Equal(45, troll.cAttackPower);
        Assert.Equal(1.8f, troll.cAttackSpeed, 5);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), troll.transform.localScale);
    }

    [Fact]
    public void Dragon06_enrages_once_and_then_shrugs_off_stuns()
    {
        var b = new UnitBattle();
        var dragon = b.Enemy("Dragon06", 3);
        var source = b.Dummy(-3);
        b.Dummy(-8); // keeps the battle going
        dragon.cHealthPoints = 700; // exactly half
        dragon.Attacked(true, false, 1, source);
        Assert.False(dragon.cImmuneControl);
        // Health is now 699 of 1400, so this is the first hit that finds the dragon below half.
        dragon.Attacked(true, false, 1, source);
        Assert.True(dragon.cImmuneControl);
        Assert.Equal(80, dragon.cAttackPower);
        Assert.Equal(1, dragon.cAttackSpeed);
        Assert.Equal(new Vector3(-1.2f, 1.2f, 1.2f), dragon.transform.localScale); // still facing left
        dragon.Attacked(true, false, 1, source);
        Assert.Equal(80, dragon.cAttackPower);

        b.Fight();
        // A stun of 1 second far outlasts five frames, so without the immunity the dragon would
        // still be in the Attacked state.
        dragon.controlTime = 1;
        b.Step(5);
        Assert.NotEqual(Warline.Config.RoleState.Attacked, dragon.RoleState);
    }

    [Theory]
    [InlineData(false, 100f, 1000 + 14 - 100f)]   // heals 1% of 1400 first
    [InlineData(false, 10f, 1000 + 8 - 10f)]      // at most 0.8 of the damage
    [InlineData(true, 100f, 900f)]                // a critical hit heals nothing and stuns briefly
    public void Knight03_heals_a_little_on_every_hit_that_is_not_critical(bool critical, float damage, float after)
    {
        var b = new UnitBattle();
        var knight = b.Our("Knight03", -3);
        var source = b.Dummy(3, ours: false);
        // 1000 of 1400 leaves room for the heal, so the maximum does not hide it. Because of the
        // cap, a small hit still costs a fifth of its damage: 10 heals 8 and leaves 998.
        knight.cHealthPoints = 1000;
        knight.Attacked(true, critical, damage, source);
        Assert.Equal(after, knight.cHealthPoints, 3);
        Assert.Equal(critical ? 0.25f : 0f, knight.controlTime);
    }

    [Fact]
    public void Dragon07_returns_half_of_a_critical_hit_and_nothing_of_others()
    {
        var b = new UnitBattle();
        var dragon = b.Our("Dragon07", -3);
        var source = b.Dummy(3, ours: false);
        dragon.Attacked(true, false, 100, source);
        Assert.Equal(1000, source.cHealthPoints);
        Assert.Equal(0, dragon.controlTime);
        dragon.Attacked(true, true, 100, source);
        Assert.Equal(950, source.cHealthPoints);
        Assert.Equal(0.4f, dragon.controlTime);
        // Both hits cost the dragon their full 100: sending back 50 does not reduce what it takes
        // itself.
        Assert.Equal(1400 - 200, dragon.cHealthPoints);
    }

    /// <summary>
    /// Two robots with the same skill face each other, so a returned hit that counted as a real one
    /// would bounce back. The first robot stays at 2400, which shows that the 30 goes out as plain
    /// damage and ends there.
    /// </summary>
    [Fact]
    public void Robot03_returns_three_tenths_of_hits_and_skill_damage()
    {
        var b = new UnitBattle();
        var robot = b.Our("Robot03", -3);
        var other = b.Enemy("Robot03", 3);
        robot.Attacked(true, false, 100, other);
        Assert.Equal(2400, robot.cHealthPoints);
        Assert.Equal(2500 - 30, other.cHealthPoints); // plain damage: no reflection back
        robot.Attacked(true, 100, other); // skill damage, multiplier 1
        Assert.Equal(2300, robot.cHealthPoints);
        Assert.Equal(2500 - 60, other.cHealthPoints);
        robot.Attacked(50); // plain damage calls no hooks
        Assert.Equal(2500 - 60, other.cHealthPoints);
    }
}
