using Warline.roles;

namespace Warline.effects;

/// <summary>Heals the value every second.</summary>
public sealed class HPBuff : EffectBase
{
    public HPBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    public override bool Positive => true;
    public override string EffectName => nameof(HPBuff);
    public override void OnSustainEvent() => roleScript.Treated(value);
}
