/*
 * Halves one attack kind through the helper in FootManBase.
 */
using Warline.Config;

namespace Warline.roles;

/// <summary>Guard (禁卫): takes piercing attacks at half.</summary>
public class FootMan06 : FootManBase
{
    public override string EnglishName => nameof(FootMan06);
    public override string ChineseName => "禁卫";
    public override string SkillIntroduction => "拥有50%穿刺防御力";

    /// <summary>
    /// Puncture starts at 0.5 instead of the table value; a block leaves a tenth.
    /// </summary>
    public override float BeforeAttacked(RoleBase sourceScript) => ResistedMultiplier(sourceScript, AttackType.Puncture);
}
