using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;
using Warline.skills;
using Warline.Tests.roles;

namespace Warline.Tests.Skills;

/// <summary>
/// A battle field for skills: casters and targets are dummies that stand still, casters hit
/// always unless a test says otherwise, and effects are read from the effect holder.
/// </summary>
public sealed class SkillField
{
    public SkillField(int seed = 11) => b = new UnitBattle(seed);

    public UnitBattle b { get; }
    public Scene scene => b.scene;

    /// <summary>A caster with one skill of the factory, not in its skill list (tests cast it by hand).</summary>
    public (Dummy caster, SkillBase skill) Caster(string skillName, float x, float y = 0, bool ours = true, Action<Dummy>? setup = null)
    {
        var caster = b.Dummy(x, y, ours, d =>
        {
            d.frozen = true;
            d.attackOffset = new Vector2(0, 0.4f);
            setup?.Invoke(d);
        });
        caster.cHitRate = 2;
        var skill = SkillFactory.Create(skillName, caster.gameObject)!;
        return (caster, skill);
    }

    public Dummy Target(float x, float y = 0, bool ours = false, Action<Dummy>? setup = null) =>
        b.Dummy(x, y, ours, d => { d.frozen = true; setup?.Invoke(d); });

    /// <summary>The effect objects of a kind alive now.</summary>
    public List<T> Effects<T>() where T : class =>
        SpecialEffects.It!.Effects.Where(go => !go.destroyed).Select(go => go.GetComponent<T>()).OfType<T>().ToList();

    public int EffectCount => SpecialEffects.It!.Effects.Count(go => !go.destroyed);

    /// <summary>Fills the battle's side lists without starting the fight, so no unit ticks.</summary>
    public void Count() => b.state.CheckRoleNum();

    public void Step(int frames = 1) => b.Step(frames);

    public void StepSeconds(float seconds) => b.StepSeconds(seconds);

    /// <summary>Steps frame by frame, calling back after each with the time since the start.</summary>
    public void Watch(float seconds, Action<float> afterFrame)
    {
        var start = scene.time;
        var frames = (int)MathF.Round(seconds / UnitBattle.Dt);
        for (var i = 0; i < frames; i++)
        {
            b.Step();
            afterFrame(scene.time - start);
        }
    }

    public static string Opposing(bool ours) => ours ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
}
