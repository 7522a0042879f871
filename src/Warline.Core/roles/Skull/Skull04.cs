namespace Warline.roles;

/// <summary>Skull level 04 (缄默): 对英雄和统治者目标施加持续2秒的禁止使用技能.</summary>
public class Skull04 : SkullBase
{
    public override string EnglishName => nameof(Skull04);
    public override string ChineseName => "缄默";
    public override string SkillIntroduction => "对英雄和统治者目标施加持续2秒的禁止使用技能";
    // ABILITY
}
