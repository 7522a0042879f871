/*
 * Checks the companion components by placing their carrier among frozen dummies, starting the
 * fight and stepping time across the pulses. The dummies keep their place and state, so a change
 * in health, attack power or effects comes from the companion under test. The step lengths are
 * chosen to stop just before or just after a pulse, so changing one shifts what the later
 * assertions see.
 */
using Warline.Config;
using Warline.roles;
using Warline.skills;

namespace Warline.Tests.roles;

/// <summary>The passive components that the two angels and the underworld skull carry.</summary>
public class CompanionTests
{
    [Fact]
    public void The_companions_come_with_their_units()
    {
        var b = new UnitBattle();
        Assert.NotNull(b.Our("Angel06", -3).gameObject.GetComponent<AngelRevenge>());
        Assert.NotNull(b.Our("Angel07", -3, 2).gameObject.GetComponent<AngelTreatment>());
        Assert.NotNull(b.Our("Skull07", -6).gameObject.GetComponent<SkullPower>());
        Assert.Null(b.Our("Skull06", -6, 2).gameObject.GetComponent<SkullPower>());
    }

    [Fact]
    public void AngelRevenge_adds_five_percent_per_fallen_teammate()
    {
        var b = new UnitBattle();
        var angel = b.Our("Angel06", -6, 2);
        // Nine teammates in a block of three by three, x from -2 to -4 and y from -1 to -3; with
        // the angel herself that makes the 10.
        var mates = Enumerable.Range(0, 9).Select(i => b.Dummy(-2 - (i % 3), -1 - i / 3, setup: d => d.frozen = true)).ToList();
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.StepSeconds(1.1f); // the first check only records 10
        Assert.Equal(30, angel.cAttackPower);
        // A dummy without health is no longer held by its frozen flag, so these three can die in
        // the normal way.
        foreach (var m in mates.Take(3)) m.cHealthPoints = 0;
        b.StepSeconds(1.0f);
        Assert.Equal(30 + 0.15f * 30, angel.cAttackPower, 3);
        // More checks without new deaths must not add the bonus again: it stays at 34.5.
        b.StepSeconds(2);
        Assert.Equal(30 + 0.15f * 30, angel.cAttackPower, 3);
    }

    [Fact]
    public void AngelTreatment_heals_the_frontmost_teammate_every_six_seconds()
    {
        var b = new UnitBattle();
        var angel = b.Our("Angel07", -8);
        var near = b.Dummy(-5, setup: d => d.frozen = true);
        var front = b.Dummy(2, setup: d => d.frozen = true);
        // Further ahead than the front dummy but three rows away, it shows that the choice is
        // confined to the angel's row.
        var outOfRow = b.Dummy(4, 3, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        foreach (var u in new[] { near, front, outOfRow }) u.cHealthPoints = 100;
        angel.cHealthPoints = 500;
        b.Fight();
        b.StepSeconds(1.2f);
        Assert.Equal(190, front.cHealthPoints);
        Assert.Equal(100, near.cHealthPoints);
        Assert.Equal(100, outOfRow.cHealthPoints);
        // Now 6.8 seconds in: the first pulse came by 1.2, the second is due shortly after 7.
        b.StepSeconds(5.6f);
        Assert.Equal(190, front.cHealthPoints);
        b.StepSeconds(0.5f);
        Assert.Equal(280, front.cHealthPoints);
        Assert.Equal(500, angel.cHealthPoints);
    }

    [Fact]
    public void AngelTreatment_with_nobody_ahead_heals_the_angel_itself()
    {
        var b = new UnitBattle();
        var angel = b.Our("Angel07", -8);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        angel.gameObject.GetComponent<Warline.Platform.ClipClock>()!.timeScale = 0;
        angel.cHealthPoints = 500;
        angel.controlTime = 100; // stunned in place
        b.Fight();
        b.StepSeconds(1.2f);
        Assert.Equal(590, angel.cHealthPoints);
    }

    [Fact]
    public void SkullPower_buffs_its_neighbours_and_itself_every_six_seconds()
    {
        var b = new UnitBattle();
        var skull = b.Our("Skull07", -5);
        var front = b.Dummy(-4.2f, setup: d => d.frozen = true);
        var behind = b.Dummy(-6, setup: d => d.frozen = true);
        var far = b.Dummy(-2, 2, setup: d => d.frozen = true);
        // Within reach of the skull but on the other side, so an empty list here proves the side
        // check and not the distance.
        var foe = b.Dummy(-5, -1, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.StepSeconds(1.1f);
        foreach (var u in new RoleBase[] { skull, front, behind })
            Assert.Single(u.effectList, e => e.EffectName == "APBuff" && e.value == 0.2f && e.maxDurationTime == 5);
        Assert.Empty(far.effectList);
        Assert.Empty(foe.effectList);
        Assert.Equal(100 + 20, front.cAttackPower, 3);
        b.StepSeconds(5.1f); // the first pulse has worn off before the second
        Assert.Equal(100, front.cAttackPower, 3);
        b.StepSeconds(1);
        // One effect again, so the second pulse neither stacked on the first nor left it behind.
        Assert.Single(front.effectList);
        Assert.Equal(120, front.cAttackPower, 3);
    }
}
