namespace Warline.skills;

/// <summary>Lightning that strikes a point three times.</summary>
public sealed class SkillBolt01 : SkillBoltBase
{
    public override string EnglishName => nameof(SkillBolt01);
    public override string ChineseName => "电光火石";
    public override string SkillIntroduction => "对指定2*1范围内的敌方单位造成3次100%伤害";
}
