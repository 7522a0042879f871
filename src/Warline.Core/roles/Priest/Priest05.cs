using Warline.effects;

namespace Warline.roles;

/// <summary>Healer (行医): each heal also hardens the healed unit for a second.</summary>
public class Priest05 : PriestBase
{
    public override string EnglishName => nameof(Priest05);
    public override string ChineseName => "行医";
    public override string SkillIntroduction => "治疗时为友方单位施加持续1秒的防御力增加10%";

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        targetScript.effectList.Add(new DRBuff(targetScript, 0.1f, 1));
        return damage;
    }
}
