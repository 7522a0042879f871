/*
 * Gives the skull levels their common stats and sends attacks on units and on walls alike through
 * the inherited FireShell. Skull04 and Skull06 add their effect by overriding AfterHit, while
 * Skull07 gets its own from the SkullPower component that UnitRegistry attaches.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Skeleton mage: a flying skull (骷髅法师). The levels share these numbers.</summary>
public abstract class SkullBase : RoleBase
{
    public override RoleType RoleType => RoleType.Skull;
    public override int Cost => 20;
    public override RaceType RaceType => RaceType.Demon;
    /// <summary>
    /// UnitPrefab negates this for the collider centre, giving (-0.1, 0.4).
    /// </summary>
    public override Vector3 Offset => new(0.1f, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.095f, 0.4f);
    public override AttackType AttackType => AttackType.Magic;
    public override string FlyName => "fly_skull";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(6, 2.6f);
    public override Vector2 AttackOffset => new(2.4f, 0.4f);
    public override float AttackPower => 15;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Light;
    public override float MoveSpeed => 0.8f;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
