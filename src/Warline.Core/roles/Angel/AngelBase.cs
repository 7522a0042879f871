/*
 * Supplies the stats shared by the Angel levels as constant overrides and turns each attack into a
 * lightning projectile with a splash area. Units and walls take the same path through
 * FlyLightingPool with the same size, so a change of splash must be made in both methods. The
 * levels shown add only names and skill text.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Angel: a lightning ball that splashes where it lands (天使). The levels share these numbers.</summary>
public abstract class AngelBase : RoleBase
{
    public override RoleType RoleType => RoleType.Angel;
    public override int Cost => 100;
    public override RaceType RaceType => RaceType.Protoss;
    public override ServiceType ServiceType => ServiceType.FlightUnit;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0, -0.85f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override AttackType AttackType => AttackType.Magic;
    public override string FlyName => "fly_lighting";
    public override Vector2 FlyOffset => new(0, 0.3f);
    public override Vector2 AttackBox => new(5, 3.5f);
    public override Vector2 AttackOffset => new(2.5f, 0.8f);
    public override float AttackPower => 30;
    public override float HealthPoints => 1000;
    public override ArmorType ArmorType => ArmorType.Light;

    /// <summary>
    /// The pool is looked up at every shot; while there is none, the attack ends without a
    /// projectile or an exception.
    /// </summary>
    public override void AttackRole(GameObject target) =>
        FlyLightingPool.It?.SetItem(gameObject, target, FlyName, RoleNum.AttackSizeM);

    public override void AttackWall(GameObject target) =>
        FlyLightingPool.It?.SetItem(gameObject, target, FlyName, RoleNum.AttackSizeM);
}
