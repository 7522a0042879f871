/*
 * Supplies only the names and description text of one wood skill; its casting behaviour comes from
 * SkillWoodBase.
 */
namespace Warline.skills;

/// <summary>Violet missiles that weaken defence.</summary>
public sealed class SkillWood03 : SkillWoodBase
{
    public override string EnglishName => nameof(SkillWood03);
    public override string ChineseName => "紫骸深渊";
    public override string SkillIntroduction => "随机对4个2*1范围内的敌方单位造成80%伤害，并施加持续3秒的防御力降低10%";
}
