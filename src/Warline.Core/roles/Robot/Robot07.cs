using Warline.Config;

namespace Warline.roles;

/// <summary>Robot level 07 (暴走族): 阵亡时对周围敌方单位造成30%最大生命值伤害.</summary>
public class Robot07 : RobotBase
{
    public override string EnglishName => nameof(Robot07);
    public override string ChineseName => "暴走族";
    public override string SkillIntroduction => "阵亡时对周围敌方单位造成30%最大生命值伤害";
    public override AttackType AttackType => AttackType.Puncture;
    // ABILITY
}
