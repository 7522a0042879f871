namespace Warline.roles;

/// <summary>Dragon level 07 (几丁质甲壳): 受到暴击伤害时返还50%伤害.</summary>
public class Dragon07 : DragonBase
{
    public override string EnglishName => nameof(Dragon07);
    public override string ChineseName => "几丁质甲壳";
    public override string SkillIntroduction => "受到暴击伤害时返还50%伤害";
    // ABILITY
}
