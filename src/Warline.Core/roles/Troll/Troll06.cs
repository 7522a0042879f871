namespace Warline.roles;

/// <summary>Berserker (狂战士): half of every landed hit heals it.</summary>
public class Troll06 : TrollBase
{
    public override string EnglishName => nameof(Troll06);
    public override string ChineseName => "狂战士";
    public override string SkillIntroduction => "拥有50%生命偷取";
    public override float Bloodsucking => 0.5f;
}
