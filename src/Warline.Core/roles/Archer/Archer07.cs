using System.Numerics;

namespace Warline.roles;

/// <summary>Archer level 07 (落霞): 攻击时有20%概率射出一支穿云箭.</summary>
public class Archer07 : ArcherBase
{
    public override string EnglishName => nameof(Archer07);
    public override string ChineseName => "落霞";
    public override string SkillIntroduction => "攻击时有20%概率射出一支穿云箭";
    public override Vector3 Offset => new(0.05f, -0.35f, 0);
    // ABILITY
}
