namespace Warline.roles;

/// <summary>Troll level 07 (复仇者): 生命值低于50%时增加80%攻击力和攻击速度.</summary>
public class Troll07 : TrollBase
{
    public override string EnglishName => nameof(Troll07);
    public override string ChineseName => "复仇者";
    public override string SkillIntroduction => "生命值低于50%时增加80%攻击力和攻击速度";
    // ABILITY
}
