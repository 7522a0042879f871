/*
 * Names the strike that SkillShockBase casts; EnglishName also forms its asset path,
 * Flight/SkillShock01.
 */
namespace Warline.skills;

/// <summary>The shattering blade: strikes and stuns.</summary>
public sealed class SkillShock01 : SkillShockBase
{
    public override string EnglishName => nameof(SkillShock01);
    public override string ChineseName => "崩裂巨刃";
    public override string SkillIntroduction => "对前方4*2范围内的敌方单位造成100%伤害和2秒眩晕";
}
