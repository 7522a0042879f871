namespace Warline.roles;

/// <summary>Knight level 07 (暗夜): 冲锋时为自身施加持续8秒的防御力增加999%.</summary>
public class Knight07 : KnightBase
{
    public override string EnglishName => nameof(Knight07);
    public override string ChineseName => "暗夜";
    public override string SkillIntroduction => "冲锋时为自身施加持续8秒的防御力增加999%";
    // ABILITY
}
