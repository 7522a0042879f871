namespace Warline.skills;

/// <summary>An ice spike on a point that slows what it strikes.</summary>
public sealed class SkillBolt03 : SkillBoltBase
{
    public override string EnglishName => nameof(SkillBolt03);
    public override string ChineseName => "寒冰锥";
    public override string SkillIntroduction => "对指定2*1范围内的敌方单位造成1次200%伤害，并施加持续5秒的攻击速度降低25%";
}
