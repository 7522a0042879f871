using System.Collections;
using System.Numerics;
using System.Reflection;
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
    public void Every_kind_of_effect_component_comes_back_for_the_next_cast_as_a_new_one_of_its_kind()
    {
        var f = new SkillField();
        var role = f.Target(2);
        foreach (var name in EffectPrefabs.Names)
        {
            var go = EffectPrefabs.Prefab(name)!.Instantiate(f.scene, null);
            var used = go.Components[^1];
            var kind = used.GetType();
            var fields = FieldsOf(kind);
            foreach (var field in fields) Spoil(used, field, go, role);

            Assert.Same(used, EffectPrefabs.NextEffect(go, used));
            var fresh = Activator.CreateInstance(kind)!;
            foreach (var field in fields)
            {
                var (back, made) = (field.GetValue(used), field.GetValue(fresh));
                if (made is IList list) Assert.Equal(list.Count, ((IList)back!).Count);
                else Assert.True(Equals(back, made), $"{kind.Name}.{field.Name}: {back} instead of {made}");
            }
        }
    }

    private static List<FieldInfo> FieldsOf(Type kind)
    {
        var fields = new List<FieldInfo>();
        for (var type = kind; type != typeof(Component); type = type.BaseType!)
            fields.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields;
    }

    /// <summary>What a cast might leave in the field: another number, text, object, or a list not empty.</summary>
    private static void Spoil(Component c, FieldInfo field, GameObject go, Component role)
    {
        var t = field.FieldType;
        if (field.GetValue(c) is IList list) list.Add(null);
        else if (field.IsInitOnly) return;
        else if (t == typeof(float)) field.SetValue(c, 7.5f);
        else if (t == typeof(int)) field.SetValue(c, 7);
        else if (t == typeof(bool)) field.SetValue(c, !(bool)field.GetValue(c)!);
        else if (t == typeof(string)) field.SetValue(c, "used");
        else if (t == typeof(Vector3)) field.SetValue(c, new Vector3(1, 2, 3));
        else if (t == typeof(GameObject)) field.SetValue(c, go);
        else if (t.IsAssignableFrom(typeof(AudioSource))) field.SetValue(c, new AudioSource());
        else if (t.IsAssignableFrom(role.GetType())) field.SetValue(c, role);
        else if (!t.IsValueType && t.IsAssignableFrom(c.GetType())) field.SetValue(c, c);
    }

    [Fact]
    public void The_objects_of_fielded_skills_are_made_as_the_fight_starts_and_each_cast_brings_them_back_as_new()
    {
        var b = new Warline.Tests.Combat.BattleFixture();
        var caster = b.Our(-4, 0, r => r.moveSpeed = 0);
        var skill = Warline.skills.SkillFactory.Create("SkillWood01", caster.gameObject)!;
        caster.skillList.Add(skill);
        var target = b.Enemy(4, 0, r => r.moveSpeed = 0);
        var wood = EffectPrefabs.Prefab("SkillWood01")!;
        Assert.Equal(0, SpecialEffects.It!.KeptCount(wood));
        b.Fight();
        // Four missiles a cast, and one more.
        Assert.Equal(5, SpecialEffects.It.KeptCount(wood));
        Assert.Empty(SpecialEffects.It.Effects);

        b.Step(2);
        var later = b.scene.CreateObject("made later");
        skill.UseSkill();
        var missile = Assert.Single(SpecialEffects.It.Effects);
        Assert.Equal(4, SpecialEffects.It.KeptCount(wood));
        Assert.True(missile.serial > later.serial);
        Assert.All(missile.Children, part => Assert.True(part.serial > missile.serial));
        var sound = Assert.Single(missile.Components.OfType<AudioSource>());
        Assert.False(sound.destroyed);
        Assert.Equal(0, sound.playCount);
        b.StepSeconds(6);
        Assert.True(target.cHealthPoints < target.maxHealthPoints);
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
