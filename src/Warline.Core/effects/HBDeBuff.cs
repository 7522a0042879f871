/*
 * Lowers a unit's current hard body by a flat amount while the effect lasts and adds it back at
 * the end.
 */
using Warline.roles;

namespace Warline.effects;

/// <summary>Hard body down.</summary>
public sealed class HBDeBuff : EffectBase
{
    public HBDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static HBDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<HBDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new HBDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => false;
    public override string EffectName => nameof(HBDeBuff);
    /// <summary>
    /// Nothing is clamped here: with value 5, a hard body of 3 drops to -2, and adding 5 later
    /// returns exactly 3.
    /// </summary>
    public override void OnAddEvent() => roleScript.cHardBody -= value;
    public override void OnRemoveEvent() => roleScript.cHardBody += value;
}
