namespace Warline.roles;

/// <summary>Death knell (丧钟): every landed knife weakens the target's damage reduction.</summary>
public class Assassin06 : AssassinBase
{
    public override string EnglishName => nameof(Assassin06);
    public override string ChineseName => "丧钟";
    public override string SkillIntroduction => "对目标施加持续2秒的防御力降低10%";
    public override float Weak => 999;
}
