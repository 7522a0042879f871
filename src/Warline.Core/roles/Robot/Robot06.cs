namespace Warline.roles;

/// <summary>Robot level 06 (同调士): 战斗开始时所有电锯铁人增加10%生命上限和坚体.</summary>
public class Robot06 : RobotBase
{
    public override string EnglishName => nameof(Robot06);
    public override string ChineseName => "同调士";
    public override string SkillIntroduction => "战斗开始时所有电锯铁人增加10%生命上限和坚体";
    // ABILITY
}
