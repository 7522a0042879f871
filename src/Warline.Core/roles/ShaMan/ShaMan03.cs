namespace Warline.roles;

/// <summary>ShaMan level 03 (顽皮萨满): 为友方单位施加持续1秒的攻击速度增加.</summary>
public class ShaMan03 : ShaManBase
{
    public override string EnglishName => nameof(ShaMan03);
    public override string ChineseName => "顽皮萨满";
    public override string SkillIntroduction => "为友方单位施加持续1秒的攻击速度增加";
    // ABILITY
}
