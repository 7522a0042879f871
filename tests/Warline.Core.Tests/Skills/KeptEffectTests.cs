using Warline.Flight;
using Warline.Platform;

namespace Warline.Tests.Skills;

/// <summary>The effect holder keeps destroyed effect objects and brings them back for the next cast of their asset.</summary>
public class KeptEffectTests
{
    [Theory]
    [InlineData("SkillShock01", 0.8f)] // a blade: one clip on the object itself
    [InlineData("SkillWood01", 6.5f)] // a missile: ball and smoke children, hidden and shown in turn
    public void An_object_brought_back_comes_as_a_new_one_would_mirrored_for_its_new_side(string skillName, float lasts)
    {
        var f = new SkillField();
        var (_, enemySkill) = f.Caster(skillName, 4, ours: false);
        f.Target(-4, ours: true);
        enemySkill.UseSkill();
        var made = new HashSet<GameObject>(SpecialEffects.It!.Effects);
        f.Watch(lasts + 0.5f, _ => made.UnionWith(SpecialEffects.It.Effects));
        Assert.All(made, go => Assert.True(go.destroyed));

        // Made after the first object: a new effect object would come after it in every order.
        var later = f.Target(3);
        var (_, skill) = f.Caster(skillName, -4);
        skill.UseSkill();
        var again = SpecialEffects.It.Effects.Last();
        Assert.Contains(again, made);
        Assert.False(again.destroyed);
        Assert.True(again.serial > later.gameObject.serial);
        Assert.True(again.transform.localScale.X > 0);
        Assert.Single(again.Components.OfType<AudioSource>());
        foreach (var part in again.Children.Prepend(again))
        {
            Assert.True(part.serial > later.gameObject.serial);
            Assert.Equal(0, part.transform.rotationZ);
            if (part.GetComponent<ClipClock>() is { } clock) Assert.True(clock.current is { finished: false, trackTime: 0 });
        }
    }

    [Fact]
    public void A_kept_blade_strikes_once_for_its_new_cast_and_not_for_the_old_one()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillShock01", -1);
        var target = f.Target(1);
        skill.UseSkill();
        var first = SpecialEffects.It!.Effects.Last();
        f.StepSeconds(1.5f);
        var blow = 1000 - target.cHealthPoints;
        Assert.True(blow > 0);
        skill.UseSkill();
        Assert.Same(first, Assert.Single(SpecialEffects.It.Effects));
        f.StepSeconds(1.5f);
        Assert.Equal(1000 - 2 * blow, target.cHealthPoints);
        Assert.Equal(0, f.EffectCount);
    }

    [Fact]
    public void A_kept_objects_sound_source_serves_the_next_cast_as_a_new_use()
    {
        var f = new SkillField();
        var (_, skill) = f.Caster("SkillShock01", -1);
        f.Target(1);
        skill.UseSkill();
        var first = Assert.Single(SpecialEffects.It!.Effects.Last().Components.OfType<AudioSource>());
        var use = first.use;
        f.StepSeconds(1.5f);
        Assert.False(first.isPlaying);
        skill.UseSkill();
        var again = Assert.Single(SpecialEffects.It.Effects.Last().Components.OfType<AudioSource>());
        Assert.Same(first, again);
        Assert.True(again.isPlaying);
        Assert.False(again.destroyed);
        Assert.Equal(use + 1, again.use);
        Assert.Equal(1, again.playCount);
    }
}
