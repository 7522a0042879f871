/*
 * Holds the stats the wolf rider levels share, so a level adds only its name, text and own extra,
 * such as WolfRider06's HeavyAttack. Attacks on units and on walls both go through FireShell.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Twin-axe wolf rider: a thrown axe (双斧狼骑). The levels share these numbers.</summary>
public abstract class WolfRiderBase : RoleBase
{
    public override RoleType RoleType => RoleType.WolfRider;
    public override int Cost => 40;
    public override RaceType RaceType => RaceType.Orc;
    public override ServiceType ServiceType => ServiceType.Cavalry;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.42f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override string FlyName => "fly_axe";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(5, 2.6f);
    /// <summary>
    /// X is half of AttackBox's width of 5, so a box centred there spans 0 to 5 from the unit;
    /// change both together.
    /// </summary>
    public override Vector2 AttackOffset => new(2.5f, 0.4f);
    public override float AttackPower => 25;
    public override float HealthPoints => 700;
    public override ArmorType ArmorType => ArmorType.Cloth;
    public override float MoveSpeed => 3;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
