using System.Numerics;
using Warline.Flight;
using Warline.Platform;

namespace Warline.Tests.Skills;

/// <summary>The effects that move: fireballs, falling fire and wood missiles.</summary>
public class MovingEffectTests
{
    [Fact]
    public void A_fireball_from_minus_six_crosses_to_the_edge_striking_each_enemy_on_its_way_once()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillFireBall01", -6);
        var onRow = new[] { f.Target(-2), f.Target(3), f.Target(7) };
        var otherRow = f.Target(3, 3);
        skill.UseSkill();
        var ball = Assert.Single(f.Effects<SEFireBallBase>());
        Assert.Equal(new Vector3(-6, 0.6f, 0), ball.transform.position);
        var gone = -1f;
        f.Watch(3.2f, t =>
        {
            if (gone < 0 && ball.gameObject.destroyed) gone = t;
        });
        // 16 units at 6 a second.
        Assert.InRange(gone, 16 / 6f - 0.001f, 16 / 6f + 2 / 60f);
        Assert.Equal(onRow.Select(u => u.gameObject), ball.attackedList);
        Assert.All(onRow, u => Assert.Equal(1000 - 50, u.cHealthPoints));
        Assert.All(onRow, u => Assert.True(u.controlTime >= 1.5f - 0.001f));
        Assert.Equal(1000, otherRow.cHealthPoints);
    }

    [Fact]
    public void An_enemy_fireball_is_mirrored_and_runs_to_the_left_edge()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillFireBall03", 6, ours: false);
        var target = f.Target(0, ours: true);
        skill.UseSkill();
        var ball = Assert.Single(f.Effects<SEFireBallBase>());
        Assert.True(ball.transform.localScale.X < 0);
        f.StepSeconds(2.8f);
        Assert.True(ball.gameObject.destroyed);
        Assert.Equal(1000 - 60, target.cHealthPoints);
        Assert.True(target.HasEffect("DRDeBuff"));
    }

    [Fact]
    public void Fire_rain_drops_three_times_on_one_point_a_second_and_a_half_apart_and_cools_from_the_cast()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillFireRain01", -8);
        var target = f.Target(2);
        skill.UseSkill(target.position);
        Assert.False(skill.usable);
        Assert.Equal(0, skill.durationTime);

        // Each drop is an object of its own by its creation number (a kept object's component may serve the next).
        var seen = new List<(SEFireRainBase drop, long serial, float made)>();
        var landed = new List<float>();
        void Look(float t)
        {
            foreach (var drop in f.Effects<SEFireRainBase>())
                if (seen.All(s => s.serial != drop.gameObject.serial)) seen.Add((drop, drop.gameObject.serial, t));
            for (var i = 0; i < seen.Count; i++)
                if (seen[i].drop.gameObject.serial == seen[i].serial && seen[i].drop.finish && landed.Count < i + 1) landed.Add(t);
        }
        Look(0);
        f.Watch(6, Look);
        Assert.Equal(3, seen.Count);
        Assert.Equal(new[] { 0f, 1.5f, 3f }, seen.Select(s => s.made), new Near(1 / 60f + 0.001f));
        // Each falls (7 - 0) / sin 70° = 7.45 units at 9 a second.
        Assert.Equal(3, landed.Count);
        Assert.All(landed.Zip(seen), p => Assert.InRange(p.First - p.Second.made, 0.80f, 0.86f));
        Assert.Equal(1000 - 3 * 50, target.cHealthPoints);
        Assert.Equal(0, f.EffectCount);
    }

    [Theory]
    [InlineData(true, -3.2757f)]
    [InlineData(false, 3.2757f)]
    public void A_drop_aimed_at_minus_two_starts_three_and_a_quarter_units_to_the_casters_side_at_height_seven(bool ours, float dx)
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillFireRain02", ours ? -8 : 8, ours: ours);
        f.Target(ours ? 8 : -8, ours: !ours);
        skill.UseSkill(new Vector3(1, -2, 0));
        var ball = Assert.Single(f.Effects<SEFireRainBase>()).ball!;
        Assert.Equal(1 + dx, ball.transform.position.X, 3);
        Assert.Equal(7, ball.transform.position.Y);
        Assert.Equal(ours ? -70 : 250, ball.transform.rotationZ);
    }

    [Fact]
    public void Drops_spawned_after_the_caster_fell_leave_nothing()
    {
        var f = new SkillField();
        var (caster, skill) = f.Caster("SkillFireRain03", -8);
        var target = f.Target(2);
        skill.UseSkill(target.position);
        f.StepSeconds(1.2f);
        Assert.Equal(1000 - 70, target.cHealthPoints);
        caster.cHealthPoints = 0;
        f.StepSeconds(5);
        Assert.Equal(1000 - 70, target.cHealthPoints);
        Assert.Equal(0, f.EffectCount);
    }

    [Fact]
    public void Four_wood_missiles_come_a_second_apart_and_each_picks_its_own_target_so_one_unit_may_take_them_all()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillWood01", -9);
        var target = f.Target(3);
        skill.UseSkill();
        var made = new List<float>();
        // Each missile is an object of its own by its creation number (a kept object's component may serve the next).
        var seen = new HashSet<long>(f.Effects<SEWoodBase>().Select(m => m.gameObject.serial));
        Assert.Single(seen);
        f.Watch(6, t =>
        {
            foreach (var m in f.Effects<SEWoodBase>())
                if (seen.Add(m.gameObject.serial)) made.Add(t);
        });
        // The first is made at the cast itself, before any frame.
        Assert.Equal(new[] { 1f, 2f, 3f }, made, new Near(1 / 60f + 0.001f));
        Assert.Equal(1000 - 4 * 60, target.cHealthPoints);
        // No fight runs, so the bleeding of each landed missile waits unstarted in the list.
        Assert.Equal(4, target.effectList.Count(e => e.EffectName == "HPDeBuff"));
        Assert.Equal(0, f.EffectCount);
    }

    [Fact]
    public void A_wood_missile_at_distance_8_lands_after_one_second_with_its_arc_three_units_up_halfway()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillWood02", -9);
        var target = f.Target(0);
        f.b.Draws(0); // the missile starts at height 0 behind the caster's side
        skill.UseSkill();
        var missile = Assert.Single(f.Effects<SEWoodBase>());
        Assert.Equal(new Vector3(-8, 0, 0), missile.sourcePos);
        Assert.Equal(Vector3.Zero, missile.targetPos);
        for (var i = 1; i <= 64; i++)
        {
            f.scene.Step(1 / 64f);
            if (i == 32)
            {
                Assert.Equal(-4, missile.transform.position.X, 4);
                Assert.Equal(3, missile.transform.position.Y, 4);
            }
            Assert.Equal(i == 64, missile.finish);
        }
        Assert.Equal(1000 - 70, target.cHealthPoints);
        Assert.True(target.HasEffect("HRDeBuff"));
    }

    [Fact]
    public void A_wood_missile_without_an_opponent_in_view_goes_without_effect()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillWood01", -9);
        var far = f.Target(9.5f);
        skill.UseSkill();
        f.StepSeconds(5);
        Assert.Equal(0, f.EffectCount);
        Assert.Equal(1000, far.cHealthPoints);
    }

    [Fact]
    public void Medusas_violet_missile_petrifies_before_it_weakens_and_anyone_elses_only_weakens()
    {
        foreach (var (caster, expected) in new[] { ("Medusa", new[] { "PFDeBuff", "DRDeBuff" }), ("Dummy", new[] { "DRDeBuff" }) })
        {
            var f = new SkillField();
            var (_, skill) = f.Caster("SkillWood03", 9, ours: false, setup: d => d.englishName = caster);
            var target = f.Target(-2, ours: true);
            skill.UseSkill();
            f.StepSeconds(1.9f);
            Assert.Equal(expected, target.effectList.Select(e => e.EffectName));
            Assert.Equal(expected.Length == 2 ? new[] { 2f, 3f } : new[] { 3f }, target.effectList.Select(e => e.maxDurationTime));
        }
    }

    private sealed class Near : IEqualityComparer<float>
    {
        private readonly float tolerance;
        public Near(float tolerance) => this.tolerance = tolerance;
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float v) => 0;
    }
}
