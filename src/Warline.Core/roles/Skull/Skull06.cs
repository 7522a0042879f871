using Warline.effects;

namespace Warline.roles;

/// <summary>Soul drain (汲魂): every landed skull softens the target's hard body for 2 seconds.</summary>
public class Skull06 : SkullBase
{
    public override string EnglishName => nameof(Skull06);
    public override string ChineseName => "汲魂";
    public override string SkillIntroduction => "对目标施加持续2秒的坚体降低5%";

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        targetScript.effectList.Add(new HBDeBuff(targetScript, 0.05f, 2));
        return damage;
    }
}
