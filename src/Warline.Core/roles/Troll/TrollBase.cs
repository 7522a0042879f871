using System.Numerics;
using Warline.Config;

namespace Warline.roles;

/// <summary>Blue troll: a spear thrust that reaches two cells (蓝皮巨魔). The levels share these numbers.</summary>
public abstract class TrollBase : RoleBase
{
    public override RoleType RoleType => RoleType.Troll;
    public override int Cost => 15;
    public override RaceType RaceType => RaceType.Orc;
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override AttackType AttackType => AttackType.Puncture;
    public override Vector2 AttackBox => new(2, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 25;
    public override float HealthPoints => 600;
    public override ArmorType ArmorType => ArmorType.Cloth;
}
