namespace Warline.roles;

/// <summary>ShaMan level 07 (狂妄萨满): 为友方单位施加持续1秒的攻击速度增加20%和暴击率增加10%.</summary>
public class ShaMan07 : ShaManBase
{
    public override string EnglishName => nameof(ShaMan07);
    public override string ChineseName => "狂妄萨满";
    public override string SkillIntroduction => "为友方单位施加持续1秒的攻击速度增加20%和暴击率增加10%";
    // ABILITY
}
