namespace Warline.roles;

/// <summary>Dwarf level 07 (传火者): 攻击时有30%概率对一名布甲敌方单位造成300%伤害.</summary>
public class Dwarf07 : DwarfBase
{
    public override string EnglishName => nameof(Dwarf07);
    public override string ChineseName => "传火者";
    public override string SkillIntroduction => "攻击时有30%概率对一名布甲敌方单位造成300%伤害";
    // ABILITY
}
