namespace Warline.roles;

/// <summary>Archer level 04 (风行者): 攻击时增加2%攻击速度.</summary>
public class Archer04 : ArcherBase
{
    public override string EnglishName => nameof(Archer04);
    public override string ChineseName => "风行者";
    public override string SkillIntroduction => "攻击时增加2%攻击速度";
    // ABILITY
}
