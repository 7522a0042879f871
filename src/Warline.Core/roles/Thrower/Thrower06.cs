/*
 * Overrides the damage calculation of ThrowerBase units to favour narrow targets.
 */
namespace Warline.roles;

/// <summary>Fiend (骇恶穷凶者): 140% damage on units one cell wide.</summary>
public class Thrower06 : ThrowerBase
{
    public override string EnglishName => nameof(Thrower06);
    public override string ChineseName => "骇恶穷凶者";
    public override string SkillIntroduction => "对1*1体型目标造成140%伤害";

    public override float BaseDamage(RoleBase targetScript)
    {
        var damage = cAttackPower * targetScript.BeforeAttacked(this);
        // At attack power 40 and a BeforeAttacked factor of 1, width 1 takes 56.
        return targetScript.Size.x == 1 ? damage * 1.4f : damage;
    }
}
