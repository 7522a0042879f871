namespace Warline.roles;

/// <summary>Mist-hidden ninja (雾隐): evades three attacks in ten.</summary>
public class Ninja06 : NinjaBase
{
    public override string EnglishName => nameof(Ninja06);
    public override string ChineseName => "雾隐";
    public override string SkillIntroduction => "拥有30%闪避率";
    public override float EvadeRate => 0.3f;
}
