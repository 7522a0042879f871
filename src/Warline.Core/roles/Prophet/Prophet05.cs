namespace Warline.roles;

/// <summary>Prophet level 05 (霜啮): 对攻击速度降低目标造成层数*20%额外伤害.</summary>
public class Prophet05 : ProphetBase
{
    public override string EnglishName => nameof(Prophet05);
    public override string ChineseName => "霜啮";
    public override string SkillIntroduction => "对攻击速度降低目标造成层数*20%额外伤害";
    // ABILITY
}
