namespace Warline.roles;

/// <summary>WolfRider level 07 (嗜血): 攻击时为自身施加持续10秒的暴击率增加10%.</summary>
public class WolfRider07 : WolfRiderBase
{
    public override string EnglishName => nameof(WolfRider07);
    public override string ChineseName => "嗜血";
    public override string SkillIntroduction => "攻击时为自身施加持续10秒的暴击率增加10%";
    // ABILITY
}
