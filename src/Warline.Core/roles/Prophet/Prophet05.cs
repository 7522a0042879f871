namespace Warline.roles;

/// <summary>Frostbite (霜啮): a fifth more damage per slow on the target, counting at most five.</summary>
public class Prophet05 : ProphetBase
{
    public override string EnglishName => nameof(Prophet05);
    public override string ChineseName => "霜啮";
    public override string SkillIntroduction => "对攻击速度降低目标造成层数*20%额外伤害";

    /// <summary>Most slows counted.</summary>
    public const int MaxStacks = 5;

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        // Counted before this hit's own slow is added.
        var n = Math.Min(targetScript.effectList.Count(e => e.EffectName == "ASDeBuff"), MaxStacks);
        return damage * (1 + 0.2f * n);
    }
}
