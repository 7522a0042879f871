namespace Warline.skills;

/// <summary>The saint's light: the same heal on a longer cooling time.</summary>
public sealed class SkillFirstaid02 : SkillFirstaidBase
{
    public override string EnglishName => nameof(SkillFirstaid02);
    public override string ChineseName => "圣者之光";
    public override float CoolingTime => 30;
}
