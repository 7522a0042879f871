using Warline.effects;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Playful shaman (顽皮萨满): quickens the buffed teammate by its own attack power in percent.</summary>
public class ShaMan03 : ShaManBase
{
    public override string EnglishName => nameof(ShaMan03);
    public override string ChineseName => "顽皮萨满";
    public override string SkillIntroduction => "为友方单位施加持续1秒的攻击速度增加";

    public override void AttackRole(GameObject target)
    {
        var mate = target.GetComponent<RoleBase>();
        mate?.effectList.Add(new ASBuff(mate, cAttackPower / 100, 1));
    }
}
