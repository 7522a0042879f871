namespace Warline.roles;

/// <summary>Dwarf level 05 (熔煅匠): 对要塞目标造成2秒眩晕.</summary>
public class Dwarf05 : DwarfBase
{
    public override string EnglishName => nameof(Dwarf05);
    public override string ChineseName => "熔煅匠";
    public override string SkillIntroduction => "对要塞目标造成2秒眩晕";
    // ABILITY
}
