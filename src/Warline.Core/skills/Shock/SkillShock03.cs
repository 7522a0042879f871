namespace Warline.skills;

/// <summary>The vacuum blade: strikes and quickens the caster.</summary>
public sealed class SkillShock03 : SkillShockBase
{
    public override string EnglishName => nameof(SkillShock03);
    public override string ChineseName => "真空杀刃";
    public override string SkillIntroduction => "对前方4*2范围内的敌方单位造成140%伤害，并为自身施加持续3秒的攻击速度增加50%";
}
