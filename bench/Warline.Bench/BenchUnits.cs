/*
 * Supplies the two plain soldiers that FullField spawns, melee in columns 0 to 3 of a grid and
 * ranged in columns 4 to 6. Both mainly hand numbers to RoleBase. The melee soldier keeps the
 * inherited attacks, while the ranged one replaces both with a shell requested from the shared
 * FlyShellPool.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;
using Warline.roles;

namespace Warline.Bench;

/// <summary>A melee soldier of footman numbers that strikes with a blow.</summary>
public sealed class BenchMelee : RoleBase
{
    public override string EnglishName => "BenchMelee";
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override Vector2 AttackOffset => new(0, 0.4f);
    public override float AttackPower => 20;
    public override float HealthPoints => 700;
}

/// <summary>A ranged soldier of archer numbers that fires pooled shells.</summary>
public sealed class BenchRanged : RoleBase
{
    public override string EnglishName => "BenchRanged";
    public override AttackType AttackType => AttackType.Puncture;
    public override ArmorType ArmorType => ArmorType.Cloth;
    public override Vector3 Offset => new(0, -0.38f, 0);
    public override Vector2 AttackBox => new(5, 2.6f);
    public override Vector2 AttackOffset => new(2, 0.3f);
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override string FlyName => "fly_arrow";
    public override float AttackPower => 15;
    public override float HealthPoints => 300;

    /// <summary>
    /// Without a pool the null-conditional call does nothing, so the attack passes with neither a
    /// shell nor an exception.
    /// </summary>
    public override void AttackRole(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, 1);

    public override void AttackWall(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, 1);
}
