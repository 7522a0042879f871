/*
 * Puts a bleed on each unit that TrapBase.Tick finds on the plate.
 */
using Warline.effects;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Poison trap (猛毒陷阱): makes its victims bleed for 5 seconds.</summary>
public class TrapPoison : TrapBase
{
    public override string EnglishName => nameof(TrapPoison);
    public override string ChineseName => "猛毒陷阱";
    public override string SkillIntroduction => "每5秒对陷阱上面的目标施加持续5秒的流血";

    public override void AttackRole(GameObject target)
    {
        var unit = target.GetComponent<RoleBase>();
        // Scales with current attack power: at the base 50, the value passed is 15.
        unit?.effectList.Add(new HPDeBuff(unit, 0.3f * cAttackPower, 5) { source = this });
    }
}
