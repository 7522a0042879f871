namespace Warline.roles;

/// <summary>Dragon level 06 (坚韧肌群): 生命值低于50%时增加100%攻击力并免疫眩晕.</summary>
public class Dragon06 : DragonBase
{
    public override string EnglishName => nameof(Dragon06);
    public override string ChineseName => "坚韧肌群";
    public override string SkillIntroduction => "生命值低于50%时增加100%攻击力并免疫眩晕";
    // ABILITY
}
