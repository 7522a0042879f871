using Warline.effects;

namespace Warline.roles;

/// <summary>Bloodthirsty (嗜血): every attack sharpens it for 10 seconds; the sharpenings stack.</summary>
public class WolfRider07 : WolfRiderBase
{
    public override string EnglishName => nameof(WolfRider07);
    public override string ChineseName => "嗜血";
    public override string SkillIntroduction => "攻击时为自身施加持续10秒的暴击率增加10%";

    public override void AfterAttackEvent() => effectList.Add(new CHBuff(this, 0.1f, 10));
}
