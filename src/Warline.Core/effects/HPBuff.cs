using Warline.roles;

namespace Warline.effects;

/// <summary>Heals the value every second.</summary>
public sealed class HPBuff : EffectBase
{
    public HPBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static HPBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<HPBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new HPBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => true;
    public override string EffectName => nameof(HPBuff);
    public override void OnSustainEvent() => roleScript.Treated(value);
}
