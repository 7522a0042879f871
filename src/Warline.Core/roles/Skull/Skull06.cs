namespace Warline.roles;

/// <summary>Skull level 06 (汲魂): 对目标施加持续2秒的坚体降低5%.</summary>
public class Skull06 : SkullBase
{
    public override string EnglishName => nameof(Skull06);
    public override string ChineseName => "汲魂";
    public override string SkillIntroduction => "对目标施加持续2秒的坚体降低5%";
    // ABILITY
}
