namespace Warline.roles;

/// <summary></summary>
public class FootMan06 : FootManBase
{
    public override string EnglishName => nameof(FootMan06);
    public override string ChineseName => "禁卫";
    public override string SkillIntroduction => "拥有50%穿刺防御力";
    // ABILITY
}
