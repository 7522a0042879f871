using System.Numerics;

namespace Warline.roles;

/// <summary>Thrower level 07 (残暴正义号): 攻击时有30%概率额外发射一枚炮弹.</summary>
public class Thrower07 : ThrowerBase
{
    public override string EnglishName => nameof(Thrower07);
    public override string ChineseName => "残暴正义号";
    public override string SkillIntroduction => "攻击时有30%概率额外发射一枚炮弹";
    public override Vector3 Offset => new(0, -0.8f, 0);
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override Vector2 AttackOffset => new(3.5f, 0.8f);
    // ABILITY
}
