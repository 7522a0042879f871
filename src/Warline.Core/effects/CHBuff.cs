/*
 * Raises a unit's critical-hit rate by a flat amount when the effect starts and takes the same
 * amount off when it runs out.
 */
using Warline.roles;

namespace Warline.effects;

/// <summary>Critical-hit rate up.</summary>
public sealed class CHBuff : EffectBase
{
    public CHBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static CHBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<CHBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new CHBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => true;
    /// <summary>
    /// The base constructor reads this name to choose a mark; this one matches none, so the effect
    /// carries StatusMark.None.
    /// </summary>
    public override string EffectName => nameof(CHBuff);
    public override void OnAddEvent() => roleScript.cCriticalHitRate += value;
    public override void OnRemoveEvent() => roleScript.cCriticalHitRate -= value;
}
