namespace Warline.roles;

/// <summary>Priest level 07 (乐师): 治疗时有20%概率治疗周围友方单位.</summary>
public class Priest07 : PriestBase
{
    public override string EnglishName => nameof(Priest07);
    public override string ChineseName => "乐师";
    public override string SkillIntroduction => "治疗时有20%概率治疗周围友方单位";
    // ABILITY
}
