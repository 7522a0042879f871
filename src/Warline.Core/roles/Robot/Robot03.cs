namespace Warline.roles;

/// <summary>Robot level 03 (弹力装甲): 受到伤害时返还30%伤害.</summary>
public class Robot03 : RobotBase
{
    public override string EnglishName => nameof(Robot03);
    public override string ChineseName => "弹力装甲";
    public override string SkillIntroduction => "受到伤害时返还30%伤害";
    // ABILITY
}
