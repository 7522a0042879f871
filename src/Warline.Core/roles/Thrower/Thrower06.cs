namespace Warline.roles;

/// <summary>Thrower level 06 (骇恶穷凶者): 对1*1体型目标造成140%伤害.</summary>
public class Thrower06 : ThrowerBase
{
    public override string EnglishName => nameof(Thrower06);
    public override string ChineseName => "骇恶穷凶者";
    public override string SkillIntroduction => "对1*1体型目标造成140%伤害";
    // ABILITY
}
