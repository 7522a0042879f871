namespace Warline.roles;

/// <summary>Dwarf level 06 (战争之王): 攻击必定命中并免疫所有负面效果.</summary>
public class Dwarf06 : DwarfBase
{
    public override string EnglishName => nameof(Dwarf06);
    public override string ChineseName => "战争之王";
    public override string SkillIntroduction => "攻击必定命中并免疫所有负面效果";
    public override float HitRate => 999;
    public override bool ImmuneControl => true;
    // ABILITY
}
