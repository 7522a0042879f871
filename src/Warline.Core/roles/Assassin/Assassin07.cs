namespace Warline.roles;

/// <summary>Assassin level 07 (臻境): 对目标施加持续2秒的禁止治疗.</summary>
public class Assassin07 : AssassinBase
{
    public override string EnglishName => nameof(Assassin07);
    public override string ChineseName => "臻境";
    public override string SkillIntroduction => "对目标施加持续2秒的禁止治疗";
    // ABILITY
}
