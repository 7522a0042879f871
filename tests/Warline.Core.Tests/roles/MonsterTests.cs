/*
 * Checks the special skills of monster units: extra effects when they strike, land a hit, score a
 * critical, are hit or enter a battle. A test builds its own UnitBattle, places named units and
 * plain dummies by position, and queues random numbers with Draws. It then either calls one skill
 * method directly, such as Attack or AfterHit, or starts the battle with Fight and advances it
 * with Step. Queue order matters, because the numbers are taken one after another; 0, 1, 1 gives a
 * blow that lands unblocked and is not critical.
 */
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

public class MonsterTests
{
    private static ClipEvent AttackEvent => new("attack", 0.55f);

    [Fact]
    public void Thief_strikes_the_first_target_and_may_stun_every_enemy_around_it()
    {
        var b = new UnitBattle();
        var thief = b.Enemy("Thief", 0);
        var target = b.Dummy(-0.8f);
        var beside = b.Dummy(-0.8f, 0.9f);
        var tough = b.Dummy(-1.6f, setup: d => d.frozen = true);
        var far = b.Dummy(-4);
        // Hard body lowers the stun chance: 0.3 - 0.2 leaves 0.1, so the draw of 0.3 that stuns
        // the other two fails here.
        tough.cHardBody = 0.2f;
        thief.EnemyList = new List<GameObject> { target.gameObject, beside.gameObject };
        var clip = thief.skeletalAnimation!.SetAnimation(0, "attack1", true);
        // Blow on the target (hit, block, critical), then one stun draw per unit in the box, in query order.
        b.Draws(0, 1, 1, 0.3f, 0.3f, 0.3f);
        thief.Attack(clip, AttackEvent);
        Assert.Equal(1000 - 25 * 1.25f, target.cHealthPoints); // Normal on Light
        Assert.Equal(1000, beside.cHealthPoints); // only the first entry is struck
        Assert.Equal(1, target.controlTime);
        Assert.Equal(1, beside.controlTime);
        Assert.Equal(0, tough.controlTime); // 0.3 > 0.3 - 0.2
        Assert.Equal(0, far.controlTime);
        // An empty queue shows that all six draws were taken: three for the blow and one each for
        // target, beside and tough. The unit at -4 is outside the box and uses none.
        Assert.Equal(0, b.scene.Random.QueuedCount);

        // Other events do nothing.
        b.Draws(0);
        thief.Attack(clip, new ClipEvent("step", 0.1f));
        Assert.Equal(1, b.scene.Random.QueuedCount);
    }

    /// <summary>
    /// The first draw decides the splash, and 0.3 itself still succeeds. Two triples follow, one
    /// per unit struck; at 0.31 the second triple stays unused.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    public void ThiefRider_sometimes_strikes_every_enemy_around_its_target(float draw, bool splash)
    {
        var b = new UnitBattle();
        var rider = b.Enemy("ThiefRider", 0.5f);
        var target = b.Dummy(-0.8f);
        var beside = b.Dummy(-0.8f, 0.9f);
        // Only the target is listed, so damage to its neighbour can come from nothing but the
        // splash.
        rider.EnemyList = new List<GameObject> { target.gameObject };
        var clip = rider.skeletalAnimation!.SetAnimation(0, "attack1", true);
        b.Draws(draw, 0, 1, 1, 0, 1, 1);
        rider.Attack(clip, AttackEvent);
        Assert.Equal(1000 - 30 * 1.25f, target.cHealthPoints);
        Assert.Equal(splash ? 1000 - 30 * 1.25f : 1000, beside.cHealthPoints);
    }

    [Fact]
    public void ThiefRider_on_a_lone_target_deals_one_blow_either_way()
    {
        var b = new UnitBattle();
        var rider = b.Enemy("ThiefRider", 0.5f);
        var target = b.Dummy(-0.8f);
        rider.EnemyList = new List<GameObject> { target.gameObject };
        var clip = rider.skeletalAnimation!.SetAnimation(0, "attack1", true);
        // 0.1 picks the splash. The loss of 37.5 is a single blow of 30 * 1.25, so the target is
        // not struck a second time as one of the units around itself.
        b.Draws(0.1f, 0, 1, 1);
        rider.Attack(clip, AttackEvent);
        Assert.Equal(1000 - 37.5f, target.cHealthPoints);
    }

    [Fact]
    public void Every_critical_wolf_blow_sharpens_the_whole_pack_but_not_a_ghost_wolf()
    {
        var b = new UnitBattle();
        var wolves = new[] { b.Our("Wolf", -3), b.Our("Wolf", -3, 2), b.Our("Wolf", -6) };
        var ghost = b.Our("Ghost04", -6, 2);
        var foreign = b.Enemy("Wolf", 6);
        b.Fight();
        // Each critical adds 0.05 to the critical rate and critical damage of the wolves on that
        // side, near or far: after three, 0.05 has become 0.2 and 1.5 has become 1.65.
        for (var i = 0; i < 3; i++) wolves[0].AfterCritical(100, foreign, 1);
        foreach (var w in wolves)
        {
            Assert.Equal(0.05f + 0.15f, w.cCriticalHitRate, 4);
            Assert.Equal(1.5f + 0.15f, w.cCriticalDamage, 4);
        }
        Assert.Equal(0.05f, ghost.cCriticalHitRate);
        Assert.Equal(0.05f, foreign.cCriticalHitRate);
        // The multiplier uses the critical damage raised by this very blow.
        Assert.Equal(1.70f * 100, wolves[0].AfterCritical(100, foreign, 1), 3);
        Assert.Equal(1.5f * 100, ghost.AfterCritical(100, foreign, 1), 3);
    }

    /// <summary>
    /// AfterHit takes the damage and returns the amount to deal: a draw of exactly 0.2 still turns
    /// 100 into 300, while 0.21 leaves it at 100.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 300f)]
    [InlineData(0.21f, 100f)]
    public void DeadArcher_sometimes_triples_a_landed_arrow(float draw, float expected)
    {
        var archer = UnitRegistry.Create("DeadArcher")!;
        var b = new UnitBattle();
        var placed = b.Our("DeadArcher", -3);
        b.Draws(draw);
        Assert.Equal(expected, placed.AfterHit(100, placed, 1));
        Assert.Equal("fly_arrow", archer.FlyName);
    }

    /// <summary>
    /// With a raise of one fifth, 960 comes from 800 and 1680 from 1400. Two mummies give that
    /// fifth once, since raising 800 twice would give 1152. The thief on their side and the zombie
    /// on the other side keep 700.
    /// </summary>
    [Fact]
    public void Two_mummies_raise_every_lost_unit_of_their_side_by_a_fifth()
    {
        var b = new UnitBattle();
        var mummies = new[] { b.Enemy("Mummy", 3), b.Enemy("Mummy", 3, 2) };
        var dog = b.Enemy("MummyDog", 6);
        var thief = b.Enemy("Thief", 6, 2);
        var ours = b.Our("Zombie", -6);
        b.Fight();
        b.Step(2);
        Assert.Equal(960, mummies[0].maxHealthPoints);
        Assert.Equal(960, mummies[1].cHealthPoints);
        Assert.Equal(1680, dog.maxHealthPoints);
        Assert.Equal(700, thief.maxHealthPoints);
        Assert.Equal(700, ours.maxHealthPoints);
    }

    [Fact]
    public void MummyDog_grows_stronger_on_one_hit_in_five_without_limit()
    {
        var b = new UnitBattle();
        var dog = b.Our("MummyDog", -3);
        var source = b.Dummy(3, ours: false);
        // Three of the four draws are at most 0.2, so the attack power grows three times by 3, a
        // tenth of the starting 30. The steps do not compound: 30 * 1.1 * 1.1 * 1.1 would be
        // 39.93, not 39.
        b.Draws(0.2f, 0.21f, 0, 0);
        for (var i = 0; i < 4; i++) Assert.Equal(10f, dog.AfterAttacked(10, source));
        Assert.Equal(30 + 3 * 3, dog.cAttackPower, 4);
    }

    [Fact]
    public void Zombie_heads_make_every_landed_target_bleed()
    {
        var b = new UnitBattle();
        var zombie = b.Our("Zombie", -3);
        var target = b.Dummy(1, ours: false);
        // The high fourth number does not stop the bleed, which needs only that the head lands.
        b.Draws(0, 1, 1, 0.9f);
        zombie.FlyAttackRole(target.gameObject, 1, "fly_head");
        var bleed = Assert.Single(target.effectList);
        Assert.Equal(("HPDeBuff", 9f, 3.5f), (bleed.EffectName, bleed.value, bleed.maxDurationTime));
    }

    [Fact]
    public void BigGun_balls_strike_three_units_at_full_damage()
    {
        var b = new UnitBattle();
        var gun = b.Our("BigGun", -6);
        // ToArray matters: Select is lazy, so without a stored result each pass over the row would
        // place four new dummies.
        var row = new[] { 0f, 1.5f, 3f, 4.5f }.Select(x => b.Dummy(x, ours: false, setup: d => d.armorType = ArmorType.Cloth)).ToArray();
        b.Draws(0, 1, 1, 0, 1, 1, 0, 1, 1);
        // AttackRole only launches the shell; the damage comes while StepSeconds moves it along
        // the row. It stops counting after three units, so the fourth keeps 1000 although it
        // stands in line.
        gun.AttackRole(row[0].gameObject);
        Assert.Equal(3, Assert.Single(b.Shells())._maxAttackNum);
        b.StepSeconds(2);
        Assert.Equal(new[] { 960f, 960f, 960f, 1000f }, row.Select(r => r.cHealthPoints));
    }

    /// <summary>
    /// The hook returns the 50 unchanged and adds its two effects in a fixed order, which the array
    /// comparison also checks.
    /// </summary>
    [Fact]
    public void FishMan_weakens_and_slows_every_landed_target_for_a_second()
    {
        var b = new UnitBattle();
        var fish = b.Our("FishMan", -3);
        var target = b.Dummy(1, ours: false);
        Assert.Equal(50f, fish.AfterHit(50, target, 1));
        Assert.Equal(new[] { ("DRDeBuff", 0.2f, 1f), ("ASDeBuff", 0.2f, 1f) },
            target.effectList.Select(e => (e.EffectName, e.value, e.maxDurationTime)));
    }

    /// <summary>
    /// Ice doubles the attack speed from 1 to 2 and adds a full 1 to the critical rate of 0.05. The
    /// grass row shows the plain values.
    /// </summary>
    [Theory]
    [InlineData("bg_ice", 2f, 1.05f)]
    [InlineData("bg_grass", 1f, 0.05f)]
    public void Snow_fights_twice_as_fast_only_on_ice(string ground, float speed, float critical)
    {
        var b = new UnitBattle();
        BattleBgManager.It!.ChangeBg(ground);
        var ape = b.Enemy("Snow", 5);
        b.Dummy(-8);
        b.Fight();
        b.Step(3);
        Assert.Equal(speed, ape.cAttackSpeed, 4);
        Assert.Equal(critical, ape.cCriticalHitRate, 4);
    }
}
