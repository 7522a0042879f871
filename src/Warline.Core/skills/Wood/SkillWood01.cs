namespace Warline.skills;

/// <summary>Voodoo missiles that make their targets bleed.</summary>
public sealed class SkillWood01 : SkillWoodBase
{
    public override string EnglishName => nameof(SkillWood01);
    public override string ChineseName => "巫毒打击";
    public override string SkillIntroduction => "随机对4个2*1范围内的敌方单位造成60%伤害，并施加持续3.5秒的流血";
}
