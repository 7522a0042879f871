using Warline.effects;

namespace Warline.roles;

/// <summary>Perfection (臻境): every landed knife keeps the target from being healed for 2 seconds.</summary>
public class Assassin07 : AssassinBase
{
    public override string EnglishName => nameof(Assassin07);
    public override string ChineseName => "臻境";
    public override string SkillIntroduction => "对目标施加持续2秒的禁止治疗";

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        targetScript.effectList.Add(new BTDeBuff(targetScript, 0, 2));
        return damage;
    }
}
