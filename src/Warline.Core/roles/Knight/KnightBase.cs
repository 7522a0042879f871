/*
 * Holds the numbers that the knight levels inherit; a level overrides only what differs, as
 * Knight04 does with an AttackPower of 25, and adds its ability through the hooks of RoleBase. A
 * change here reaches each level that does not override the value.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Iron-masked ranger: a mounted lance blow (铁面游侠). The levels share these numbers.</summary>
public abstract class KnightBase : RoleBase
{
    public override RoleType RoleType => RoleType.Knight;
    public override int Cost => 35;
    public override ServiceType ServiceType => ServiceType.Cavalry;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.4f);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 30;
    public override float HealthPoints => 1400;
    public override ArmorType ArmorType => ArmorType.Heavy;
    public override float MoveSpeed => 3;
}
