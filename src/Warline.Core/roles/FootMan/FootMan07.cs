/*
 * Halves one attack kind through the helper in FootManBase.
 */
using Warline.Config;

namespace Warline.roles;

/// <summary>Magic shield (魔盾): takes magic attacks at half.</summary>
public class FootMan07 : FootManBase
{
    public override string EnglishName => nameof(FootMan07);
    public override string ChineseName => "魔盾";
    public override string SkillIntroduction => "拥有50%魔法防御力";

    /// <summary>
    /// Magic starts at 0.5 instead of the table value; a block leaves a tenth.
    /// </summary>
    public override float BeforeAttacked(RoleBase sourceScript) => ResistedMultiplier(sourceScript, AttackType.Magic);
}
