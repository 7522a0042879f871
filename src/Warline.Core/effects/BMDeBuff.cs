using Warline.roles;

namespace Warline.effects;

/// <summary>No casting while present.</summary>
public sealed class BMDeBuff : EffectBase
{
    public BMDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static BMDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<BMDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new BMDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => false;
    public override string EffectName => nameof(BMDeBuff);
}
