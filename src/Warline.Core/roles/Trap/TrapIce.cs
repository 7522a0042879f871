/*
 * Slows units of either side whenever TrapBase.Tick passes them to AttackRole.
 */
using Warline.effects;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Ice trap (冰冻陷阱): slows for 5 seconds; the slows stack.</summary>
public class TrapIce : TrapBase
{
    public override string EnglishName => nameof(TrapIce);
    public override string ChineseName => "冰冻陷阱";
    public override string SkillIntroduction => "每5秒对陷阱上面的目标施加持续5秒的攻击速度降低30%";

    public override void AttackRole(GameObject target)
    {
        var unit = target.GetComponent<RoleBase>();
        // Without a RoleBase on the target, no debuff is even constructed.
        unit?.effectList.Add(new ASDeBuff(unit, 0.3f, 5));
    }
}
