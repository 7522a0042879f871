/*
 * Lays two timed effects on the teammate that ShaManBase chose, each time the attack clip raises
 * its event.
 */
using Warline.effects;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Arrogant shaman (狂妄萨满): quickens and sharpens the buffed teammate for a second.</summary>
public class ShaMan07 : ShaManBase
{
    public override string EnglishName => nameof(ShaMan07);
    public override string ChineseName => "狂妄萨满";
    public override string SkillIntroduction => "为友方单位施加持续1秒的攻击速度增加20%和暴击率增加10%";

    public override void AttackRole(GameObject target)
    {
        var mate = target.GetComponent<RoleBase>();
        if (mate == null) return;
        // Fixed amounts, unlike ShaMan03, whose bonus grows with its cAttackPower.
        mate.effectList.Add(new ASBuff(mate, 0.2f, 1));
        mate.effectList.Add(new CHBuff(mate, 0.1f, 1));
    }
}
