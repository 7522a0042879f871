namespace Warline.roles;

/// <summary>Wind-demon ninja (风魔): a dart at every enemy in its box.</summary>
public class Ninja07 : NinjaBase
{
    public override string EnglishName => nameof(Ninja07);
    public override string ChineseName => "风魔";
    public override string SkillIntroduction => "攻击时攻击范围内所有敌方单位造成伤害";
    public override int AttackNum => 999;
}
