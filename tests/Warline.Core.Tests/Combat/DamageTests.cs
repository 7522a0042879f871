/*
 * Pins down the arithmetic of hits, healing and wall damage with exact expected health. Duel sets
 * up one attacker and one target, the test adjusts their current values and queues the random
 * draws, and a single call to AttackRole, Attacked, Treated or AttackWall is then measured. The
 * order of the queued draws is part of what is tested: hit, block, critical, then the secondary
 * chances. Most tests need no Fight or Step, since a hit changes health within the call. Unless a
 * test changes them, the attacker has 100 attack power and the target 1000 health.
 */
using Warline.Config;
using Warline.effects;
using Warline.Flight;

namespace Warline.Tests.Combat;

/// <summary>Hit resolution with scripted draws: hit, block, critical, then the secondary chances.</summary>
public class DamageTests
{
    /// <summary>
    /// The setup actions run before the units are spawned, so starting values such as armorType and
    /// criticalHitRate belong there. The current values, those with a c in front, are changed on
    /// the returned units afterwards.
    /// </summary>
    private static (BattleFixture b, TestRole attacker, TestRole target) Duel(Action<TestRole>? a = null, Action<TestRole>? t = null)
    {
        var b = new BattleFixture();
        var attacker = b.Our(-3, 0, a);
        var target = b.Enemy(3, 0, t);
        return (b, attacker, target);
    }

    [Theory]
    [InlineData(0.2f, 0.99f, 60f)]    // 100 x 0.75 x 0.8
    [InlineData(0.9f, 0.99f, 37.5f)]  // reduction clamps at 0.5
    [InlineData(-1f, 0.99f, 112.5f)]  // and at -0.5
    [InlineData(0.2f, 0.0f, 6f)]      // blocked: a tenth
    public void Normal_hits_on_heavy_armor(float defense, float blockDraw, float expected)
    {
        var (b, attacker, target) = Duel(t: t => t.armorType = ArmorType.Heavy);
        target.cDefense = defense;
        target.cDefence = 0.5f;
        // 0.5 passes the hit check and 1 fails the critical one. Between them, 0.99 lies above the
        // block chance of 0.5 and lets the full hit through, while 0 lies below it and turns 60
        // into 6.
        b.scene.Random.Queue(0.5f, blockDraw, 1f);
        attacker.AttackRole(target.gameObject);
        Assert.Equal(1000 - expected, target.cHealthPoints, 3);
        // A draw left in the queue would mean that one of the three rolls was skipped.
        Assert.Equal(0, b.scene.Random.QueuedCount);
    }

    [Fact]
    public void Hit_rate_against_evasion_hits_only_on_a_zero_draw()
    {
        var (b, attacker, target) = Duel();
        target.cEvadeRate = 0.95f;
        // One draw is enough here, because a miss ends the rolls before block and critical are
        // reached.
        b.scene.Random.Queue(0.0001f);
        attacker.AttackRole(target.gameObject);
        Assert.Equal(1000, target.cHealthPoints);
        Assert.Equal("MISS", LastNumber(b));

        b.scene.Random.Queue(0f, 1f, 1f);
        attacker.AttackRole(target.gameObject);
        // 125 is the 100 attack power times an armor factor of 1.25, with neither a block nor a
        // critical.
        Assert.Equal(1000 - 125, target.cHealthPoints, 3);
    }

    [Theory]
    [InlineData(1.2f, 0f, 1.5f)]
    [InlineData(3f, 1f, 2.5f)]
    public void Critical_multiplier_has_a_floor(float criticalDamage, float hardBody, float factor)
    {
        var (b, attacker, target) = Duel(a => a.criticalHitRate = 1, t => t.armorType = ArmorType.Cloth);
        attacker.cCriticalDamage = criticalDamage;
        target.cHardBody = hardBody;
        // The draws give a hit, no block and a critical. A multiplier of 1.2 is raised to 1.5, so
        // 150 damage; 3 against a hard body of 1 comes to 2.5, so 250. The stun is 0.25 in both
        // cases.
        b.scene.Random.Queue(0f, 1f, 0f);
        attacker.AttackRole(target.gameObject);
        Assert.Equal(1000 - 100 * factor, target.cHealthPoints, 3);
        Assert.Equal(0.25f, target.controlTime);
    }

    [Fact]
    public void A_blocked_hit_may_still_be_critical()
    {
        var (b, attacker, target) = Duel(a => a.criticalHitRate = 1, t => t.armorType = ArmorType.Cloth);
        target.cDefence = 1;
        b.scene.Random.Queue(0f, 0f, 0f);
        attacker.AttackRole(target.gameObject);
        // Block and critical multiply: 100 x 0.1 x 1.5 = 15, which leaves 985.
        Assert.Equal(1000 - 100 * 0.1f * 1.5f, target.cHealthPoints, 3);
    }

    [Fact]
    public void Skill_damage_ignores_armor_and_has_a_floor()
    {
        var (b, attacker, target) = Duel(t: t => t.armorType = ArmorType.Heavy);
        target.cHardBody = 2;
        target.cDefense = 0.5f;
        // No draws are queued because this call goes past the rolls of AttackRole. The target
        // loses 50; with the heavy armor factor of 0.75 on top it would have lost only 37.5.
        target.Attacked(true, 100, attacker);
        Assert.Equal(950, target.cHealthPoints, 3);
        Assert.Equal(0.25f, target.controlTime);
        _ = b;
    }

    [Fact]
    public void A_critical_on_an_immune_unit_sets_its_stun_but_it_never_faints()
    {
        var (b, attacker, target) = Duel(a => a.criticalHitRate = 1, t => { t.immuneControl = true; t.moveSpeed = 0; });
        b.Fight();
        b.scene.Random.Queue(0f, 1f, 0f);
        attacker.AttackRole(target.gameObject);
        // The stun time is filled in by the hit although the unit is immune. The immunity shows
        // later, in the state after five frames, so controlTime alone does not tell that a unit is
        // stunned.
        Assert.True(target.controlTime > 0);
        b.Step(5);
        Assert.NotEqual(RoleState.Attacked, target.RoleState);
    }

    [Fact]
    public void Life_steal_uses_the_damage_before_the_targets_reductions()
    {
        var (b, attacker, target) = Duel(t: t => t.armorType = ArmorType.Cloth);
        attacker.cBloodsucking = 0.5f;
        attacker.cHealthPoints = 500;
        target.cDefense = 0.5f;
        b.scene.Random.Queue(0f, 1f, 1f);
        attacker.AttackRole(target.gameObject);
        // Damage 100 x 1.0 x 0.5 = 50 after reduction, which is inside BeforeAttacked, so 25 healed.
        Assert.Equal(525, attacker.cHealthPoints, 3);
        Assert.Equal(950, target.cHealthPoints, 3);
    }

    [Fact]
    public void Life_steal_on_a_unit_that_cannot_heal_changes_nothing()
    {
        var (b, attacker, target) = Duel();
        attacker.cBloodsucking = 1;
        attacker.cHealthPoints = 500;
        attacker.treatable = false;
        b.scene.Random.Queue(0f, 1f, 1f);
        attacker.AttackRole(target.gameObject);
        Assert.Equal(500, attacker.cHealthPoints);

        // A unit at full health in a new battle. The active count is read after this line, so that
        // both readings belong to the new battle's pool; healing that adds nothing must not hand
        // out a number.
        var full = Duel().attacker;
        full.cBloodsucking = 1;
        var active = HealthPointsPool.It!.ActiveCount;
        full.Treated(50);
        Assert.Equal(active, HealthPointsPool.It.ActiveCount);
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_shows_what_it_added()
    {
        var (b, _, target) = Duel();
        target.cHealthPoints = 980;
        target.Treated(50);
        Assert.Equal(1000, target.cHealthPoints);
        // 980 + 50 is cut to 1000, and the number shows the 20 gained, not the 50 offered.
        Assert.Equal("+20", LastNumber(b));
    }

    [Fact]
    public void A_hit_of_exactly_zero_shows_no_number()
    {
        var (b, attacker, target) = Duel();
        attacker.cAttackPower = 0;
        // The attack still rolls and lands, so this is not a miss: a miss would show its own text,
        // while a landed hit of 0 shows nothing.
        b.scene.Random.Queue(0f, 1f, 1f);
        var before = HealthPointsPool.It!.ActiveCount;
        attacker.AttackRole(target.gameObject);
        Assert.Equal(1000, target.cHealthPoints);
        Assert.Equal(before, HealthPointsPool.It.ActiveCount);
    }

    [Fact]
    public void Secondary_chances_draw_in_order_and_stack()
    {
        var (b, attacker, target) = Duel();
        attacker.cHeavyAttack = 0.5f;
        attacker.cFreeze = 999;
        attacker.cWeak = 0.2f;
        attacker.cBleeding = 0.3f;
        // hit, block, critical, heavy, freeze, weak, bleed
        b.scene.Random.Queue(0f, 1f, 1f, 0.4f, 0.9f, 0.3f, 0.1f);
        // First attack: 0.4 is under heavy's 0.5, freeze passes, 0.3 is not under weak's 0.2, and
        // 0.1 is under bleeding's 0.3. So heavy, freeze and bleeding take effect.
        attacker.AttackRole(target.gameObject);
        // Second attack: heavy and bleeding fail at 0.9, freeze passes again, and 0.1 is under
        // weak's 0.2. Together that makes two ASDeBuff, one DRDeBuff and one HPDeBuff.
        b.scene.Random.Queue(0f, 1f, 1f, 0.9f, 0.9f, 0.1f, 0.9f);
        attacker.AttackRole(target.gameObject);
        Assert.Equal(1f, target.controlTime);
        Assert.Equal(2, target.effectList.OfType<ASDeBuff>().Count());
        Assert.Single(target.effectList.OfType<DRDeBuff>());
        var bleed = Assert.Single(target.effectList.OfType<HPDeBuff>());
        Assert.Equal(30, bleed.value, 3);
        Assert.Equal(3.5f, bleed.maxDurationTime);

        b.Fight();
        b.Step();
        // The two ASDeBuff add up, 0.1 each. Once both have run out the value must be back at 0.
        Assert.Equal(-0.2f, target.pAttackSpeed, 4);
        b.StepSeconds(2.05f);
        Assert.Equal(0, target.pAttackSpeed, 4);
    }

    [Fact]
    public void Walls_take_the_current_attack_power_without_a_roll()
    {
        var (b, attacker, _) = Duel();
        attacker.cAttackPower = 35;
        attacker.AttackWall(b.enemyWall);
        Assert.Equal(965, b.panel.enemyWallCurrentHp);
        Assert.Equal("965/1000", b.panel.EnemyWallText);
    }

    /// <summary>
    /// Takes the last active child of the pool as the newest number. That holds while no number has
    /// been put away and handed out again, so call it before stepping far enough for numbers to
    /// expire.
    /// </summary>
    internal static string LastNumber(BattleFixture b)
    {
        var pool = b.scene.Find("Pools/HealthPointsPool")!;
        var shown = pool.Children.Where(c => c.activeSelf).Select(c => c.GetComponent<HealthPoints>()!).ToList();
        return shown.Last()._damageText.text;
    }

    public static TheoryData<string, float, float> Hits => new()
    {
        { "normal", -500, 1000 },
        { "skill", -500, 1000 },
        { "plain", -500, 1000 },
        { "normal", 5000, 0 },
        { "skill", 5000, 0 },
        { "plain", 5000, 0 },
    };

    [Theory, MemberData(nameof(Hits))]
    public void Health_after_a_hit_stays_between_0_and_the_maximum(string kind, float damage, float expected)
    {
        var (b, attacker, target) = Duel();
        // Starting below the maximum makes the upper limit count: 900 + 500 would be 1400 and must
        // stop at 1000, while 900 - 5000 must stop at 0. Each kind goes through a different
        // Attacked overload.
        target.cHealthPoints = 900;
        if (kind == "normal") target.Attacked(true, false, damage, attacker);
        else if (kind == "skill") target.Attacked(true, damage, attacker);
        else target.Attacked(damage);
        Assert.Equal(expected, target.cHealthPoints, 3);
        _ = b;
    }

    [Fact]
    public void A_wall_hit_with_negative_power_stays_at_its_maximum()
    {
        var (b, attacker, _) = Duel();
        var panel = Warline.UI.Battle.PanelInBattle.It!;
        panel.Damage(b.enemyWall, 100);
        // The wall stands at 900 after the first hit, so a power of -500 would lift it to 1400 if
        // the maximum did not hold.
        attacker.cAttackPower = -500;
        attacker.AttackWall(b.enemyWall);
        Assert.Equal(panel.enemyWallMaxHp, panel.enemyWallCurrentHp);
        Assert.Equal($"1000/1000", panel.EnemyWallText);
    }
}
