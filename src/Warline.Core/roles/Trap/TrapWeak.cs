/*
 * Weakens units of either side that TrapBase.Tick finds on the plate.
 */
using Warline.effects;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Weakness trap (虚弱陷阱): lowers damage reduction for 5 seconds.</summary>
public class TrapWeak : TrapBase
{
    public override string EnglishName => nameof(TrapWeak);
    public override string ChineseName => "虚弱陷阱";
    public override string SkillIntroduction => "每5秒对陷阱上面的目标施加持续5秒的防御力降低30%";

    public override void AttackRole(GameObject target)
    {
        var unit = target.GetComponent<RoleBase>();
        // The target's own list holds the effect; objects without a RoleBase are skipped.
        unit?.effectList.Add(new DRDeBuff(unit, 0.3f, 5));
    }
}
