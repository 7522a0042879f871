using Warline.roles;

namespace Warline.effects;

/// <summary>Critical-hit rate up.</summary>
public sealed class CHBuff : EffectBase
{
    public CHBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    public override bool Positive => true;
    public override string EffectName => nameof(CHBuff);
    public override void OnAddEvent() => roleScript.cCriticalHitRate += value;
    public override void OnRemoveEvent() => roleScript.cCriticalHitRate -= value;
}
