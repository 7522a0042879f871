namespace Warline.roles;

/// <summary>Vanguard (陷阵): every landed hit that is not critical heals it a little.</summary>
public class Knight03 : KnightBase
{
    public override string EnglishName => nameof(Knight03);
    public override string ChineseName => "陷阵";
    public override string SkillIntroduction => "受到非暴击伤害时恢复1%最大生命值";

    public override float AfterCriticaled(bool isCritical, float damage, RoleBase sourceScript)
    {
        if (isCritical) controlTime = MathF.Max(controlTime, 0.25f);
        else TreatedBy(MathF.Min(0.01f * maxHealthPoints, 0.8f * damage), this);
        return damage;
    }
}
