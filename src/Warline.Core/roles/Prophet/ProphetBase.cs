/*
 * Holds the figures the levels share and turns an attack on a unit or a wall into a shell launched
 * through FireShell, so neither method works out damage itself.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ice mage: an ice orb whose every landed hit slows (寒冰法师). The levels share these numbers.</summary>
public abstract class ProphetBase : RoleBase
{
    public override RoleType RoleType => RoleType.Prophet;
    public override int Cost => 20;
    public override ServiceType ServiceType => ServiceType.FlightUnit;
    public override Vector3 Offset => new(0, -0.3f, 0);
    public override AttackType AttackType => AttackType.Magic;
    public override string FlyName => "fly_magic";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(4, 2.6f);
    /// <summary>
    /// The attack box is 4 wide and centred 1.5 ahead, so it reaches from 0.5 behind the unit to
    /// 3.5 ahead; BoxCenter mirrors this for the enemy side.
    /// </summary>
    public override Vector2 AttackOffset => new(1.5f, 0.3f);
    public override float AttackPower => 20;
    public override float Freeze => 999;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Cloth;
    public override float MoveSpeed => 0.8f;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
