namespace Warline.roles;

/// <summary>Knight level 03 (陷阵): 受到非暴击伤害时恢复1%最大生命值.</summary>
public class Knight03 : KnightBase
{
    public override string EnglishName => nameof(Knight03);
    public override string ChineseName => "陷阵";
    public override string SkillIntroduction => "受到非暴击伤害时恢复1%最大生命值";
    // ABILITY
}
