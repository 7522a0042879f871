namespace Warline.skills;

/// <summary>The elven glow: heals the caster's side around it.</summary>
public sealed class SkillFirstaid01 : SkillFirstaidBase
{
    public override string EnglishName => nameof(SkillFirstaid01);
    public override string ChineseName => "精灵辉光";
    public override float CoolingTime => 20;
}
