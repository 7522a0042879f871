/*
 * Exercises what the pools hand out: flying shells, lightning flashes, floating numbers and
 * advantage marks. A test asks a pool for an item with SetItem, steps the battle, and then looks
 * at the pool's children in the scene, at its counts and at the health of whatever was struck. The
 * pools are reached through static It properties, so a fixture has to be built first. Items that
 * are done are switched off and kept for reuse, which is why the tests filter children by
 * activeSelf.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.Tests.Combat;

public class ProjectileTests
{
    /// <summary>
    /// Builds a new list at each call, so call it again after stepping; a list taken earlier does
    /// not follow shells that have returned.
    /// </summary>
    private static List<FlyShell> ActiveShells(BattleFixture b) =>
        b.scene.Find("Pools/FlyShellPool")!.Children.Where(c => c.activeSelf).Select(c => c.GetComponent<FlyShell>()!).ToList();

    [Fact]
    public void A_shell_whose_target_dies_in_flight_returns_without_a_hit()
    {
        var b = new BattleFixture();
        var shooter = b.Our(-5, 0, r => r.moveSpeed = 0);
        var target = b.Enemy(3, 0, r => r.moveSpeed = 0);
        // A second enemy keeps the battle from being won when the target dies, so the shell's
        // return is not just a result of the battle ending.
        b.Enemy(5, 2, r => r.moveSpeed = 0);
        b.Fight();
        FlyShellPool.It!.SetItem(shooter.gameObject, target.gameObject, "fly_arrow", 1);
        var shell = Assert.Single(ActiveShells(b));
        Assert.Equal("Flight/fly_arrow", shell.sprite);
        // The shell starts half a unit above the shooter's position.
        Assert.Equal(new Vector3(-5, 0.5f, 0), shell.transform.position);
        target.cHealthPoints = 0; // dies; its object lingers while the die clip plays
        b.StepSeconds(1);
        Assert.Empty(ActiveShells(b));
        // The shell is back in the pool for reuse, not merely gone from view.
        Assert.Equal(1, FlyShellPool.It.InactiveCount);
    }

    [Fact]
    public void A_bouncing_shell_strikes_a_row_of_three_in_turn()
    {
        var b = new BattleFixture();
        var shooter = b.Place(new StrikeRecorder { moveSpeed = 0, hitRate = 2 }, -5, 0);
        // The first three share y = 0. The fourth has the same x as the third but y = 1, so it is
        // the row and not the distance along it that keeps it from being struck.
        var row = new[] { b.Enemy(2, 0), b.Enemy(4, 0), b.Enemy(6, 0), b.Enemy(6, 1) };
        // Units that walked would change the spacing of the row while the shell is bouncing.
        foreach (var e in row) e.moveSpeed = 0;
        b.Fight();
        FlyShellPool.It!.SetItem(shooter.gameObject, row[0].gameObject, "fly_shell", 999);
        b.StepSeconds(2.5f);
        Assert.Equal(new[] { 1, 2, 3 }, shooter.strikes.Select(s => s.num));
        Assert.Equal(row.Take(3).Select(r => r.gameObject), shooter.strikes.Select(s => s.target));
        Assert.Equal(1000, row[3].cHealthPoints); // another row
        Assert.Empty(ActiveShells(b));
    }

    [Fact]
    public void A_shell_at_the_wall_strikes_once_and_returns_next_frame()
    {
        var b = new BattleFixture();
        var shooter = b.Our(5, 0, r => r.moveSpeed = 0);
        // Stands well off the shell's line at y = 3, and keeps the enemy side from being empty
        // when Fight counts it.
        b.Enemy(9.8f, 3, r => r.moveSpeed = 0);
        b.Fight();
        FlyShellPool.It!.SetItem(shooter.gameObject, b.enemyWall, "fly_arrow", 999);
        b.StepSeconds(1);
        // One strike takes 100 from the wall's 1000; a second strike before the shell returned
        // would show as 800.
        Assert.Equal(900, b.panel.enemyWallCurrentHp);
        Assert.Empty(ActiveShells(b));
    }

    [Fact]
    public void A_flash_strikes_what_comes_before_the_wall_and_nothing_after()
    {
        // The query reports in creation order: two units made before the scene's walls, the wall, one after.
        var b = new BattleFixture(build: false);
        // These two go to the scene's root because the side containers do not exist before Build.
        // Adopt can only move them over afterwards, and being made first puts them ahead of the
        // walls in the query.
        var early = new[] { b.Make(9.1f, 0.3f), b.Make(9.3f, -0.3f) };
        b.Build();
        foreach (var e in early) b.Adopt(e, ours: false);
        var late = b.Enemy(9.2f, 0);
        var shooter = b.Our(4, 0, r => { r.moveSpeed = 0; r.hitRate = 2; });
        foreach (var e in early.Append(late)) e.moveSpeed = 0;
        b.Fight();
        FlyLightingPool.It!.SetItem(shooter.gameObject, early[0].gameObject, "fly_lighting", RoleNum.AttackSizeL);
        b.StepSeconds(1);
        Assert.All(early, e => Assert.True(e.cHealthPoints < 1000));
        Assert.Equal(900, b.panel.enemyWallCurrentHp);
        // This unit stands at x = 9.2, between the early two at 9.1 and 9.3. Only its later
        // creation, behind the wall in the query, explains why it is spared.
        Assert.Equal(1000, late.cHealthPoints);
    }

    [Fact]
    public void Numbers_show_their_texts_and_the_pool_keeps_at_most_200()
    {
        var b = new BattleFixture();
        var pool = HealthPointsPool.It!;
        pool.SetItem(Vector3.Zero, new Vector2Int(1, 1), false, false, 0);
        Assert.Equal("MISS", DamageTests.LastNumber(b));
        // Values are rounded down, not toward zero: -23.4 becomes -24 and 12.7 becomes 12. So 0.4
        // still appears as +0, while a value of exactly 0 takes no item from the pool.
        pool.SetItem(Vector3.Zero, new Vector2Int(1, 3), true, true, -23.4f);
        Assert.Equal("-24", DamageTests.LastNumber(b));
        pool.SetItem(Vector3.Zero, new Vector2Int(1, 1), true, false, 12.7f);
        Assert.Equal("+12", DamageTests.LastNumber(b));
        pool.SetItem(Vector3.Zero, new Vector2Int(1, 1), true, false, 0.4f);
        Assert.Equal("+0", DamageTests.LastNumber(b));
        var active = pool.ActiveCount;
        pool.SetItem(Vector3.Zero, new Vector2Int(1, 1), true, false, 0);
        Assert.Equal(active, pool.ActiveCount);

        for (var i = 0; i < 250; i++) pool.SetItem(Vector3.Zero, new Vector2Int(1, 1), true, i % 2 == 0, -i - 1);
        // Four numbers were already up, and 250 more make 254: the limit of 200 does not restrict
        // how many show at once. It applies when they are put away, where 54 of them are not kept.
        Assert.Equal(254, pool.ActiveCount);
        b.StepSeconds(0.6f);
        Assert.Equal(0, pool.ActiveCount);
        Assert.Equal(200, pool.InactiveCount);
    }

    [Fact]
    public void Numbers_made_with_the_battle_come_in_as_new_ones_when_first_taken()
    {
        var b = new BattleFixture();
        b.Fight();
        var pool = HealthPointsPool.It!;
        var numbers = b.scene.Find("Pools/HealthPointsPool")!;
        // The pool has no children in the scene until a number is first taken, even after the
        // battle has started.
        Assert.Empty(numbers.Children);
        var before = b.scene.CreateObject("made before");
        pool.SetItem(new Vector3(1, 1, 0), new Vector2Int(1, 3), true, false, -5);
        pool.SetItem(new Vector3(4, 1, 0), new Vector2Int(1, 3), true, false, -6);
        // In the order taken, after everything made before them, standing where the rules put them.
        Assert.Equal(2, numbers.childCount);
        // The serial grows with the order of creation, so these compare when each object came into
        // the scene.
        Assert.True(numbers.Children[0].serial > before.serial);
        Assert.True(numbers.Children[1].serial > numbers.Children[0].serial);
        Assert.Equal(new Vector3(4, 2, 0), numbers.Children[1].transform.position);
        Assert.All(numbers.Children, n => Assert.True(n.activeInHierarchy));
        Assert.Equal(2, pool.TotalCount);
        b.StepSeconds(0.25f);
        // Numbers rise one unit per second: from 2 to 2.25 in a quarter of a second. After 0.55
        // seconds in all, both have been put away.
        Assert.Equal(2.25f, numbers.Children[1].transform.position.Y, 2);
        b.StepSeconds(0.3f);
        Assert.Equal((0, 2), (pool.ActiveCount, pool.InactiveCount));
    }

    [Fact]
    public void A_number_floats_up_from_a_third_of_the_height()
    {
        var b = new BattleFixture();
        HealthPointsPool.It!.SetItem(new Vector3(1, 1, 0), new Vector2Int(2, 3), true, true, -10);
        var item = b.scene.Find("Pools/HealthPointsPool")!.Children.Single(c => c.activeSelf).GetComponent<HealthPoints>()!;
        // The start height is y plus a third of the size's height, 1 + 3 / 3 = 2; the width of 2
        // does not shift x.
        Assert.Equal(new Vector3(1, 2, 0), item.transform.position);
        Assert.Equal(5, item._damageText.fontSize);
        Assert.Equal(HealthPoints.CriticalColor, item._damageText.color);
        b.StepSeconds(0.25f);
        Assert.Equal(2.25f, item.transform.position.Y, 2);
    }

    [Fact]
    public void Numbers_landing_on_one_unit_in_the_same_instant_are_spread_and_others_stand_where_the_rules_put_them()
    {
        var b = new BattleFixture();
        var pool = HealthPointsPool.It!;
        var numbers = b.scene.Find("Pools/HealthPointsPool")!;
        List<Vector3> Shown() => numbers.Children.Where(c => c.activeSelf).Select(c => c.transform.position).ToList();

        // A volley of four on one unit, one on another unit: the four stand apart, the other is untouched.
        for (var i = 0; i < 4; i++) pool.SetItem(new Vector3(1, 1, 0), new Vector2Int(1, 3), true, i == 2, -10 - i);
        pool.SetItem(new Vector3(4, 1, 0), new Vector2Int(1, 3), true, false, -7);
        var shown = Shown();
        Assert.Equal(5, shown.Distinct().Count());
        Assert.Contains(new Vector3(1, 2, 0), shown); // the first where the rules put it
        Assert.Contains(new Vector3(4, 2, 0), shown);
        // Splits the volley from the other unit's number by x, then pairs each number with the
        // next one shown. Only neighbours in that order are measured, while the count of distinct
        // places above covers the rest.
        Assert.All(shown.Where(p => p.X < 3).Zip(shown.Where(p => p.X < 3).Skip(1)), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) >= 0.24f));

        // A later hit on the first unit is a new instant: it stands where the rules put it again.
        b.StepSeconds(0.6f);
        pool.SetItem(new Vector3(1, 1, 0), new Vector2Int(1, 3), true, false, -5);
        Assert.Equal(new Vector3(1, 2, 0), Assert.Single(Shown()));
    }

    [Theory]
    [InlineData(ArmorType.Light, AttackType.Normal, "Battle/advantage1")]
    [InlineData(ArmorType.Heavy, AttackType.Puncture, "Battle/advantage0")]
    [InlineData(ArmorType.Cloth, AttackType.Normal, null)]
    public void Advantage_marks_for_a_normal_attacker_in_cloth(ArmorType enemyArmor, AttackType enemyAttack, string? sprite)
    {
        var b = new BattleFixture();
        // The chosen unit is never placed in the scene; its attack and armor types alone are
        // compared with the enemy's.
        var chosen = new TestRole { attackType = AttackType.Normal, armorType = ArmorType.Cloth };
        var enemy = b.Enemy(3, 0, r => { r.armorType = enemyArmor; r.attackType = enemyAttack; });
        AdvantagePool.It!.SetItem(chosen, enemy.gameObject);
        var marks = b.scene.Find("Pools/AdvantagePool")!.Children.Where(c => c.activeSelf).Select(c => c.GetComponent<Advantage>()!).ToList();
        if (sprite == null)
        {
            Assert.Empty(marks);
            return;
        }
        var mark = Assert.Single(marks);
        Assert.Equal(sprite, mark.sprite);
        Assert.Equal(new Vector3(3, 0.5f, 0), mark.transform.position);
        b.StepSeconds(1.05f);
        Assert.False(mark.gameObject.activeSelf);
    }

    /// <summary>
    /// Notes each strike and then passes it on to the base method, so damage is still dealt and a
    /// test can check both the order of strikes and the health left.
    /// </summary>
    private sealed class StrikeRecorder : TestRole
    {
        public readonly List<(GameObject target, int num)> strikes = new();

        public override void FlyAttackRole(GameObject target, int num, string imgName)
        {
            strikes.Add((target, num));
            base.FlyAttackRole(target, num, imgName);
        }
    }
}
