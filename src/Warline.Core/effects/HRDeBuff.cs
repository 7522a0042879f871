using Warline.roles;

namespace Warline.effects;

/// <summary>Hit rate down.</summary>
public sealed class HRDeBuff : EffectBase
{
    public HRDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static HRDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<HRDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new HRDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    /// <summary>Ready ones waiting for a fight in which as many units may carry one each.</summary>
    internal static void Stock(int count) => Stock(count, static () => new HRDeBuff(null!, 0, 0));

    public override bool Positive => false;
    public override string EffectName => nameof(HRDeBuff);
    public override void OnAddEvent() => roleScript.cHitRate -= value;
    public override void OnRemoveEvent() => roleScript.cHitRate += value;
}
