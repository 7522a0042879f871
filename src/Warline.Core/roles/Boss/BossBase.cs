using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.skills;

namespace Warline.roles;

/// <summary>
/// A boss (统治者): a large unit of enemy formations with very high health, a health bar over its
/// head and a fixed set of skills cast automatically. The twelve bosses share these numbers.
/// </summary>
public abstract partial class BossBase : RoleBase
{
    public override RoleType RoleType => RoleType.Boss;
    public override int Cost => 100;
    public override AttackType AttackType => AttackType.Hero;
    public override ArmorType ArmorType => ArmorType.Hero;
    public override float CriticalHitRate => 0.3f;
    public override float HeavyAttack => 0.3f;
    public override float SkillCooldown => 0.3f;
    public override float HardBody => 0.3f;

    /// <summary>Creates the boss's skills on its object, in the order they are cast when several are ready.</summary>
    public virtual void InitBossSkill(GameObject o) { }

    /// <summary>Launches one of the kind's splashing projectiles at a unit or a wall.</summary>
    protected void FireSplash(GameObject target, Vector2 splash) => FlyLightingPool.It?.SetItem(gameObject, target, FlyName, splash);

    /// <summary>Adds the named skills of the factory to the skill list, each attached to the object.</summary>
    protected void AddSkills(GameObject o, params string[] names)
    {
        foreach (var name in names)
            if (SkillFactory.Create(name, o) is { } skill) skillList.Add(skill);
    }
}
