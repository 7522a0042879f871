namespace Warline.skills;

/// <summary>Wrathful fire on a point that weakens defence.</summary>
public sealed class SkillFireRain03 : SkillFireRainBase
{
    public override string EnglishName => nameof(SkillFireRain03);
    public override string ChineseName => "魔怒湮灭";
    public override string SkillIntroduction => "对指定2*1范围内的敌方单位造成3次70%伤害，并施加持续3秒的防御力降低10%";
}
