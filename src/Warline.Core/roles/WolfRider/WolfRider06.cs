namespace Warline.roles;

/// <summary>Skull-splitter (碎颅): three hits in ten stun.</summary>
public class WolfRider06 : WolfRiderBase
{
    public override string EnglishName => nameof(WolfRider06);
    public override string ChineseName => "碎颅";
    public override string SkillIntroduction => "拥有30%重击率";
    public override float HeavyAttack => 0.3f;
}
