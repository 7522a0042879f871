/*
 * Adds a flat amount to a unit's current defense for the effect's duration, the mirror image of
 * DRDeBuff, which subtracts first.
 */
using Warline.roles;

namespace Warline.effects;

/// <summary>Damage reduction up.</summary>
public sealed class DRBuff : EffectBase
{
    public DRBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static DRBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<DRBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new DRBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => true;
    public override string EffectName => nameof(DRBuff);
    public override void OnAddEvent() => roleScript.cDefense += value;
    /// <summary>
    /// Subtracts rather than restoring a saved figure, so other defense effects still running keep
    /// their share; value must not change in between.
    /// </summary>
    public override void OnRemoveEvent() => roleScript.cDefense -= value;
}
