/*
 * Multiplies current attack power by the target's BeforeAttacked factor, then by 1.4 for infantry:
 * 10 at a factor of 1 becomes 14.
 */
using Warline.Config;

namespace Warline.roles;

/// <summary>Crossroads cutter (辻斩): 140% damage on infantry.</summary>
public class Ninja01 : NinjaBase
{
    public override string EnglishName => nameof(Ninja01);
    public override string ChineseName => "辻斩";
    public override string SkillIntroduction => "对步兵目标造成140%伤害";

    public override float BaseDamage(RoleBase targetScript)
    {
        var damage = cAttackPower * targetScript.BeforeAttacked(this);
        return targetScript.ServiceType == ServiceType.Infantry ? damage * 1.4f : damage;
    }
}
