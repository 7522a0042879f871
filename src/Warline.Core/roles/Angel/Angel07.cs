using Warline.Util;

namespace Warline.roles;

/// <summary>Guardian angel (守护天使): heals the frontmost teammate every 6 seconds (<see cref="skills.AngelTreatment"/>).</summary>
public class Angel07 : AngelBase
{
    public override string EnglishName => nameof(Angel07);
    public override string ChineseName => "守护天使";
    public override string SkillIntroduction => "每6秒为最前方友方单位恢复生命值";

    public override string ShowIntroductionPanel() =>
        RoleUtil.RoleTypeStr(RoleType) + "-" + ChineseName + "\n"
        + $"每6秒为最前方友方单位恢复{NumberText.General(3 * cAttackPower)}生命值\n" + IntroductionStats();
}
