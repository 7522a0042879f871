/*
 * Holds only figures: attacks run through the inherited AttackRole and AttackWall, which strike
 * directly without a shell.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Chainsaw mech: sawing blows at the two nearest enemies (电锯铁人). The levels share these numbers.</summary>
public abstract class RobotBase : RoleBase
{
    public override RoleType RoleType => RoleType.Robot;
    public override int Cost => 80;
    public override RaceType RaceType => RaceType.Orc;
    public override ServiceType ServiceType => ServiceType.Fortress;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0, -0.85f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    /// <summary>
    /// Centred 0.69 ahead and 0.6 wide, the teammate box covers 0.39 to 0.99 ahead, within the
    /// attack box's reach of 0 to 1.
    /// </summary>
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override AttackType AttackType => AttackType.Puncture;
    public override int AttackNum => 2;
    public override Vector2 AttackBox => new(1, 1.6f);
    public override Vector2 AttackOffset => new(0.5f, 0.8f);
    public override float AttackPower => 60;
    /// <summary>
    /// Robot06 adds a tenth of this figure, not of the raised maximum, so two tuners add 250 each
    /// and do not compound.
    /// </summary>
    public override float HealthPoints => 2500;
    public override ArmorType ArmorType => ArmorType.Heavy;
    public override float MoveSpeed => 0.8f;
}
