namespace Warline.roles;

/// <summary></summary>
public class FootMan07 : FootManBase
{
    public override string EnglishName => nameof(FootMan07);
    public override string ChineseName => "魔盾";
    public override string SkillIntroduction => "拥有50%魔法防御力";
    // ABILITY
}
