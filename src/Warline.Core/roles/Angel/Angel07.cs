namespace Warline.roles;

/// <summary>Angel level 07 (守护天使): 每6秒为最前方友方单位恢复生命值.</summary>
public class Angel07 : AngelBase
{
    public override string EnglishName => nameof(Angel07);
    public override string ChineseName => "守护天使";
    public override string SkillIntroduction => "每6秒为最前方友方单位恢复生命值";
    // ABILITY
}
