namespace Warline.skills;

/// <summary>Lightning that strikes a point once, hard, and stuns.</summary>
public sealed class SkillBolt02 : SkillBoltBase
{
    public override string EnglishName => nameof(SkillBolt02);
    public override string ChineseName => "眩晕雷电";
    public override string SkillIntroduction => "对指定2*1范围内的敌方单位造成1次200%伤害和3秒眩晕";
}
