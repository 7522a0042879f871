using Warline.roles;

namespace Warline.effects;

/// <summary>Attack speed down (a slowing hit).</summary>
public sealed class ASDeBuff : EffectBase
{
    public ASDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static ASDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<ASDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new ASDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    /// <summary>Ready ones waiting for a fight in which as many units may carry one each.</summary>
    internal static void Stock(int count) => Stock(count, static () => new ASDeBuff(null!, 0, 0));

    public override bool Positive => false;
    public override string EffectName => nameof(ASDeBuff);
    public override void OnAddEvent() => roleScript.pAttackSpeed -= value;
    public override void OnRemoveEvent() => roleScript.pAttackSpeed += value;
}
