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

    /// <summary>Ready ones waiting for a fight in which as many units may carry one each.</summary>
    internal static void Stock(int count) => Stock(count, static () => new ASBuff(null!, 0, 0));

    public override bool Positive => true;
    public override string EffectName => nameof(ASBuff);
    public override void OnAddEvent() => roleScript.pAttackSpeed += value;
    public override void OnRemoveEvent() => roleScript.pAttackSpeed -= value;
}
