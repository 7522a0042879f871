/*
 * Holds the figures that Dragon06 and Dragon07 inherit; those levels add only their texts and a
 * reaction to being hit, so a number changed here changes both.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Lava dragon: a bite that reaches two cells (岩浆龙). The levels share these numbers.</summary>
public abstract class DragonBase : RoleBase
{
    public override RoleType RoleType => RoleType.Dragon;
    public override int Cost => 40;
    public override RaceType RaceType => RaceType.Dragon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override AttackType AttackType => AttackType.Magic;
    public override Vector2 AttackBox => new(2, 0.4f);
    public override Vector2 AttackOffset => new(1, 0.4f);
    public override float AttackPower => 40;
    /// <summary>
    /// Dragon06 reacts strictly below half of maxHealthPoints: while that stands at 1400, 699
    /// health triggers it and 700 does not.
    /// </summary>
    public override float HealthPoints => 1400;
    public override ArmorType ArmorType => ArmorType.Light;
}
