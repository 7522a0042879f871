namespace Warline.skills;

/// <summary>Doom fire on a point that stuns.</summary>
public sealed class SkillFireRain01 : SkillFireRainBase
{
    public override string EnglishName => nameof(SkillFireRain01);
    public override string ChineseName => "末日灼烧";
    public override string SkillIntroduction => "对指定2*1范围内的敌方单位造成3次50%伤害和1秒眩晕";
}
