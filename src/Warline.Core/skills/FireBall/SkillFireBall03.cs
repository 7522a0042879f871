/*
 * Differs from its siblings here only in texts and in EnglishName, which leads SkillFireBallBase
 * to Flight/SkillFireBall03.
 */
namespace Warline.skills;

/// <summary>An arcane bolt that weakens defence.</summary>
public sealed class SkillFireBall03 : SkillFireBallBase
{
    public override string EnglishName => nameof(SkillFireBall03);
    public override string ChineseName => "异能魔弹";
    public override string SkillIntroduction => "对前方所有敌方单位造成60%伤害，并施加持续3秒的防御力降低20%";
}
