namespace Warline.roles;

/// <summary>Ninja level 01 (辻斩): 对步兵目标造成140%伤害.</summary>
public class Ninja01 : NinjaBase
{
    public override string EnglishName => nameof(Ninja01);
    public override string ChineseName => "辻斩";
    public override string SkillIntroduction => "对步兵目标造成140%伤害";
    // ABILITY
}
