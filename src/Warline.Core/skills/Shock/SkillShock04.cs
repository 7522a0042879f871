namespace Warline.skills;

/// <summary>The blade of fate: strikes and weakens defence.</summary>
public sealed class SkillShock04 : SkillShockBase
{
    public override string EnglishName => nameof(SkillShock04);
    public override string ChineseName => "命运之刃";
    public override string SkillIntroduction => "对前方4*2范围内的敌方单位造成160%伤害，并施加持续3秒的防御力降低20%";
}
