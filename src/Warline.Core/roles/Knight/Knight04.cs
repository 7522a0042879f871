namespace Warline.roles;

/// <summary>Campaigner (征战): a lighter lance that strikes twice per swing and often critically.</summary>
public class Knight04 : KnightBase
{
    public override string EnglishName => nameof(Knight04);
    public override string ChineseName => "征战";
    public override string SkillIntroduction => "进行攻击两段并拥有30%暴击率";
    public override float AttackPower => 25;
    public override float CriticalHitRate => 0.3f;
    public override float MoveSpeed => 3;
}
