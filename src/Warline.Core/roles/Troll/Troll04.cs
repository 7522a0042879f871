namespace Warline.roles;

/// <summary>Troll level 04 (猎手): 对生命值50%以下目标造成200%伤害.</summary>
public class Troll04 : TrollBase
{
    public override string EnglishName => nameof(Troll04);
    public override string ChineseName => "猎手";
    public override string SkillIntroduction => "对生命值50%以下目标造成200%伤害";
    // ABILITY
}
