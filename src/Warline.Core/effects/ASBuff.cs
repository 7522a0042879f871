using Warline.roles;

namespace Warline.effects;

/// <summary>Attack speed up.</summary>
public sealed class ASBuff : EffectBase
{
    public ASBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static ASBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<ASBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new ASBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => true;
    public override string EffectName => nameof(ASBuff);
    public override void OnAddEvent() => roleScript.pAttackSpeed += value;
    public override void OnRemoveEvent() => roleScript.pAttackSpeed -= value;
}
