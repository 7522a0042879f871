using Warline.Config;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>Tuner (同调士): at the first frame of the fight every mech of its side, itself included, grows tougher.</summary>
public class Robot06 : RobotBase
{
    public override string EnglishName => nameof(Robot06);
    public override string ChineseName => "同调士";
    public override string SkillIntroduction => "战斗开始时所有电锯铁人增加10%生命上限和坚体";

    public override void InitHpSkillCanvas()
    {
        if (skillUsed) return;
        skillUsed = true;
        foreach (var unit in SideUnits.Of(this))
        {
            if (unit.RoleType != RoleType.Robot) continue;
            var extra = 0.1f * unit.HealthPoints;
            unit.maxHealthPoints += extra;
            unit.cHealthPoints += extra;
            unit.cHardBody += 0.1f;
        }
    }
}
