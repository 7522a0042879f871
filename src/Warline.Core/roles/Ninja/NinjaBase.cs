/*
 * Holds the numbers the ninja levels inherit and sends their darts through FireShell, at units and
 * walls alike. A level overrides only what sets it apart.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Quick ninja: a dart at each of the three nearest enemies (快手忍者). The levels share these numbers.</summary>
public abstract class NinjaBase : RoleBase
{
    public override RoleType RoleType => RoleType.Ninja;
    public override int Cost => 20;
    public override Vector3 Offset => new(0, -0.4f, 0);
    /// <summary>
    /// A level may widen this limit: Ninja07 raises it to 999 so that it does not hold back a dart
    /// at any enemy in the box.
    /// </summary>
    public override int AttackNum => 3;
    public override string FlyName => "fly_dart";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(4, 2.6f);
    public override Vector2 AttackOffset => new(1.5f, 0.3f);
    public override float AttackPower => 10;
    public override float AttackSpeed => 1.2f;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Light;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
