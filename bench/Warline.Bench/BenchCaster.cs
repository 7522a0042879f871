using System.Numerics;
using Warline.Config;
using Warline.skills;
using Warline.roles;

namespace Warline.Bench;

/// <summary>
/// A caster that carries three skills and cools them eight times faster than a hero, so that
/// effects of every moving and striking family are on the field through the run. It strikes
/// weakly, so that the field stays about as full as without casters and the two figures compare
/// the cost of the skills rather than of a field emptied by them.
/// </summary>
public sealed class BenchCaster : RoleBase
{
    /// <summary>Skills of our side and of the enemy's: between them fireballs, bolts, falling fire, wood missiles, blades and the void.</summary>
    public static readonly string[] Ours = { "SkillFireBall01", "SkillBolt01", "SkillFireRain01" };
    public static readonly string[] Theirs = { "SkillWood01", "SkillShock01", "SkillXuKong" };

    /// <summary>Added to the cooling speed: a 16-second skill is ready again in 2.</summary>
    public const float Haste = 7;

    public override string EnglishName => "BenchCaster";
    public override Vector3 Offset => new(0, -0.85f, 0);
    public override Vector2 AttackBox => new(2, 1.6f);
    public override Vector2 AttackOffset => new(1, 0.8f);
    public override float AttackPower => 4;
    public override float HealthPoints => 1200;

    public override void InitPower()
    {
        base.InitPower();
        foreach (var name in gameObject.CompareTag(RoleTag.OurSideRole) ? Ours : Theirs)
            if (SkillFactory.Create(name, gameObject) is { } skill) skillList.Add(skill);
        cSkillCooldown += Haste;
    }
}
