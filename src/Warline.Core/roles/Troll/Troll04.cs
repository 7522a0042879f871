namespace Warline.roles;

/// <summary>Hunter (猎手): double damage on targets at half health or less.</summary>
public class Troll04 : TrollBase
{
    public override string EnglishName => nameof(Troll04);
    public override string ChineseName => "猎手";
    public override string SkillIntroduction => "对生命值50%以下目标造成200%伤害";

    public override float BaseDamage(RoleBase targetScript)
    {
        var damage = cAttackPower * targetScript.BeforeAttacked(this);
        return targetScript.cHealthPoints / targetScript.maxHealthPoints <= 0.5f ? damage * 2 : damage;
    }
}
