namespace Warline.skills;

/// <summary>Blue dust on a point that slows.</summary>
public sealed class SkillFireRain02 : SkillFireRainBase
{
    public override string EnglishName => nameof(SkillFireRain02);
    public override string ChineseName => "蓝尘冲击";
    public override string SkillIntroduction => "对指定2*1范围内的敌方单位造成3次60%伤害，并施加持续3秒的攻击速度降低10%";
}
