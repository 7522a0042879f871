/*
 * Adds one effect to the shared dwarf figures, applied after a hit and only to fortress targets.
 */
using Warline.Config;

namespace Warline.roles;

/// <summary>Smith (熔煅匠): a landed spear stuns a fortress for 2 seconds.</summary>
public class Dwarf05 : DwarfBase
{
    public override string EnglishName => nameof(Dwarf05);
    public override string ChineseName => "熔煅匠";
    public override string SkillIntroduction => "对要塞目标造成2秒眩晕";

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        // Max never shortens a longer stun: 0.5 seconds left becomes 2, 3 stays 3.
        if (targetScript.ServiceType == ServiceType.Fortress)
            targetScript.controlTime = MathF.Max(targetScript.controlTime, 2);
        return damage;
    }
}
