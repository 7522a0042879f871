using Warline.roles;

namespace Warline.effects;

/// <summary>Attack power up by a share of the unit's base attack power.</summary>
public sealed class APBuff : EffectBase
{
    public APBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static APBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<APBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new APBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    public override bool Positive => true;
    public override string EffectName => nameof(APBuff);
    public override void OnAddEvent() => roleScript.cAttackPower += roleScript.AttackPower * value;
    public override void OnRemoveEvent() => roleScript.cAttackPower -= roleScript.AttackPower * value;
}
