/*
 * Checks the hooks through which a unit alters a blow: BeforeAttacked gives the factor a defender
 * takes, BaseDamage the attacker's raw damage, and AfterHit the final amount along with effects
 * left on the target. Most tests call one hook on units placed in a UnitBattle and compare its
 * return value. A few send a complete attack through AttackRole or FlyAttackRole to show that the
 * hooks also work in sequence. Random outcomes are fixed by queueing draws in the order in which
 * the blow uses them.
 */
using Warline.Config;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>The attacker-side hooks: base damage and on-hit modifiers.</summary>
public class AttackerHookTests
{
    /// <summary>
    /// BeforeAttacked returns a factor, not damage. The rows for other attack kinds show that the
    /// halving is tied to one kind per guard and leaves the rest at their usual multiplier.
    /// </summary>
    [Theory]
    [InlineData("FootMan06", AttackType.Puncture, 0.5f)]
    [InlineData("FootMan06", AttackType.Normal, 1.25f)]
    [InlineData("FootMan06", AttackType.Magic, 1.0f)]
    [InlineData("FootMan07", AttackType.Magic, 0.5f)]
    [InlineData("FootMan07", AttackType.Puncture, 0.75f)]
    public void Guards_take_their_resisted_attack_kind_at_half(string guard, AttackType attack, float expected)
    {
        var b = new UnitBattle();
        var unit = b.Our(guard, -3);
        var source = b.Dummy(3, ours: false, setup: d => d.attackType = attack);
        b.Draws(1); // no block
        Assert.Equal(expected, unit.BeforeAttacked(source), 5);
        // Damage reduction and the block still apply on top.
        unit.cDefense = 0.2f;
        // Mind the two spellings: cDefense is the damage reduction that gives the 0.8, while
        // cDefence is the chance to block. At 1 it turns a draw of 0.5 into a block, which lets a
        // tenth through; a factor of 0.5 thus ends as 0.5 * 0.8 * 0.1 = 0.04.
        unit.cDefence = 1;
        b.Draws(0.5f);
        Assert.Equal(expected * 0.8f * 0.1f, unit.BeforeAttacked(source), 5);
    }

    [Fact]
    public void A_piercing_blow_on_FootMan06_deals_half_the_attack_power()
    {
        var b = new UnitBattle();
        var guard = b.Our("FootMan06", -3);
        var troll = b.Enemy("Troll04", -2);
        b.Draws(0, 1, 1); // hit, no block, no critical
        troll.AttackRole(guard.gameObject);
        // The guard starts at 700 and the blow of 25 is halved to 12.5.
        Assert.Equal(700 - 12.5f, guard.cHealthPoints);
    }

    [Theory]
    [InlineData("Troll04", 300, 600, 2.0f)]   // exactly half: doubled
    [InlineData("Troll04", 301, 600, 1.0f)]
    [InlineData("Ninja01", 0, 0, 1.4f)]       // infantry target
    [InlineData("Thrower06", 0, 0, 1.4f)]     // one cell wide
    public void Base_damage_bonuses(string attacker, float hp, float max, float factor)
    {
        var b = new UnitBattle();
        var unit = b.Our(attacker, -3);
        var target = b.Dummy(3, ours: false, setup: d => d.armorType = ArmorType.Hero);
        // Rows with a maximum of 0 keep the dummy's own health, as their bonus depends on the
        // target's kind or size.
        if (max > 0) { target.maxHealthPoints = max; target.cHealthPoints = hp; }
        b.Draws(1);
        // The multiplier is looked up because the attackers may differ in attack kind; what
        // remains to be tested is the bonus factor alone.
        var table = Warline.Util.RoleUtil.Attack(unit.AttackType, ArmorType.Hero);
        Assert.Equal(unit.cAttackPower * table * factor, unit.BaseDamage(target), 4);
    }

    /// <summary>
    /// Both targets are two cells wide. The thrower gets nothing even against infantry, so its
    /// bonus hangs on width, while the ninja's hangs on the service type.
    /// </summary>
    [Theory]
    [InlineData("Ninja01", ServiceType.Cavalry)]
    [InlineData("Thrower06", ServiceType.Infantry)]
    public void Base_damage_without_the_bonus(string attacker, ServiceType service)
    {
        var b = new UnitBattle();
        var unit = b.Our(attacker, -3);
        var target = b.Dummy(3, ours: false, setup: d => { d.serviceType = service; d.size = new(2, 1); d.armorType = ArmorType.Hero; });
        b.Draws(1);
        Assert.Equal(unit.cAttackPower * 0.75f, unit.BaseDamage(target), 4);
    }

    [Fact]
    public void Thrower_shells_fall_off_along_the_row()
    {
        var b = new UnitBattle();
        var thrower = b.Our("Thrower07", -6);
        // The last argument is the position of the hit along the shell's path. The second and
        // third hits weaken, but a fourth falls outside the reduction and returns the full amount.
        Assert.Equal(100f, thrower.AfterHit(100, thrower, 1));
        Assert.Equal(75f, thrower.AfterHit(100, thrower, 2));
        Assert.Equal(50f, thrower.AfterHit(100, thrower, 3));
        Assert.Equal(100f, thrower.AfterHit(100, thrower, 4));

        // A real shell through a row of three: full, three quarters, half (Puncture on Cloth is 1.25).
        var row = new[] { 0f, 1.5f, 3f }.Select(x => b.Dummy(x, ours: false, setup: d => d.armorType = ArmorType.Cloth)).ToArray();
        // Three draws are queued for each of the three targets: it hits, it is not blocked, it is
        // not critical.
        b.Draws(0, 1, 1, 0, 1, 1, 0, 1, 1);
        thrower.AttackRole(row[0].gameObject);
        b.StepSeconds(2);
        Assert.Equal(new[] { 1000 - 50f, 1000 - 37.5f, 1000 - 25f }, row.Select(r => r.cHealthPoints));
        Assert.Empty(b.Shells());
    }

    [Fact]
    public void Prophet05_counts_at_most_five_slows_before_its_own()
    {
        var b = new UnitBattle();
        var prophet = b.Our("Prophet05", -3);
        var target = b.Dummy(3, ours: false);
        Assert.Equal(100f, prophet.AfterHit(100, target, 1));
        for (var i = 0; i < 2; i++) target.effectList.Add(new Warline.effects.ASDeBuff(target, 0.1f, 2));
        // Each slow already on the target adds a fifth: two give 140, and seven are counted as
        // five and give 200.
        Assert.Equal(140f, prophet.AfterHit(100, target, 1), 3);
        for (var i = 0; i < 5; i++) target.effectList.Add(new Warline.effects.ASDeBuff(target, 0.1f, 2));
        Assert.Equal(200f, prophet.AfterHit(100, target, 1), 3);

        // Through a whole hit the Freeze slow is added after the count: a clean target takes plain damage.
        var clean = b.Dummy(4, ours: false, setup: d => d.armorType = ArmorType.Heavy);
        b.Draws(0, 1, 1, 0);
        prophet.FlyAttackRole(clean.gameObject, 1, "fly_magic");
        Assert.Equal(1000 - 20 * 1.25f, clean.cHealthPoints);
        Assert.Single(clean.effectList, e => e.EffectName == "ASDeBuff");
    }

    [Theory]
    [InlineData("Priest05", "DRBuff", 0.1f, 1f)]
    [InlineData("Skull06", "HBDeBuff", 0.05f, 2f)]
    [InlineData("Assassin07", "BTDeBuff", 0f, 2f)]
    public void On_hit_effects_pass_the_damage_unchanged(string attacker, string effect, float value, float seconds)
    {
        var b = new UnitBattle();
        var unit = b.Our(attacker, -3);
        var target = b.Dummy(3, ours: false);
        // Returning 42 untouched matters as much as the effect, since the result of AfterHit is
        // the damage that goes on to be applied.
        Assert.Equal(42f, unit.AfterHit(42, target, 1));
        var e = Assert.Single(target.effectList);
        Assert.Equal(effect, e.EffectName);
        Assert.Equal(value, e.value);
        Assert.Equal(seconds, e.maxDurationTime);
    }

    [Theory]
    [InlineData(RoleType.Hero, true)]
    [InlineData(RoleType.Boss, true)]
    [InlineData(RoleType.FootMan, false)]
    [InlineData(RoleType.Lost, false)]
    public void Skull04_silences_only_heroes_and_bosses(RoleType kind, bool silenced)
    {
        var b = new UnitBattle();
        var skull = b.Our("Skull04", -3);
        var target = b.Dummy(3, ours: false, setup: d => d.roleType = kind);
        Assert.Equal(42f, skull.AfterHit(42, target, 1));
        Assert.Equal(silenced, target.effectList.Any(e => e.EffectName == "BMDeBuff" && e.maxDurationTime == 2));
        // The total count also rules out that an ordinary unit receives some other effect in place
        // of the silence.
        Assert.Equal(silenced ? 1 : 0, target.effectList.Count);
    }

    /// <summary>
    /// The stun raises the remaining control time to at least two seconds and does not add to it:
    /// 0.5 becomes 2, while a longer 3 stays.
    /// </summary>
    [Theory]
    [InlineData(ServiceType.Fortress, 0.5f, 2f)]
    [InlineData(ServiceType.Fortress, 3f, 3f)]
    [InlineData(ServiceType.Infantry, 0f, 0f)]
    public void Dwarf05_stuns_fortresses_for_two_seconds(ServiceType service, float before, float after)
    {
        var b = new UnitBattle();
        var dwarf = b.Our("Dwarf05", -3);
        var target = b.Dummy(3, ours: false, setup: d => d.serviceType = service);
        target.controlTime = before;
        Assert.Equal(42f, dwarf.AfterHit(42, target, 1));
        Assert.Equal(after, target.controlTime);
    }
}
