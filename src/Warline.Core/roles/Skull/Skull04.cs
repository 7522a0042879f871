using Warline.Config;
using Warline.effects;

namespace Warline.roles;

/// <summary>Silence (缄默): a landed skull keeps a hero or a boss from casting for 2 seconds.</summary>
public class Skull04 : SkullBase
{
    public override string EnglishName => nameof(Skull04);
    public override string ChineseName => "缄默";
    public override string SkillIntroduction => "对英雄和统治者目标施加持续2秒的禁止使用技能";

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        if (targetScript.RoleType is RoleType.Hero or RoleType.Boss)
            targetScript.effectList.Add(new BMDeBuff(targetScript, 0, 2));
        return damage;
    }
}
