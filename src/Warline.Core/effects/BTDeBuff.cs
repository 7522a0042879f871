using Warline.roles;

namespace Warline.effects;

/// <summary>No healing while present.</summary>
public sealed class BTDeBuff : EffectBase
{
    public BTDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static BTDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<BTDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new BTDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => false;
    public override string EffectName => nameof(BTDeBuff);
}
