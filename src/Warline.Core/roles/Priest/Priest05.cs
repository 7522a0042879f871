namespace Warline.roles;

/// <summary>Priest level 05 (行医): 治疗时为友方单位施加持续1秒的防御力增加10%.</summary>
public class Priest05 : PriestBase
{
    public override string EnglishName => nameof(Priest05);
    public override string ChineseName => "行医";
    public override string SkillIntroduction => "治疗时为友方单位施加持续1秒的防御力增加10%";
    // ABILITY
}
