using Warline.roles;

namespace Warline.effects;

/// <summary>Damage reduction down (a weakening hit).</summary>
public sealed class DRDeBuff : EffectBase
{
    public DRDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static DRDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<DRDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new DRDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    /// <summary>Ready ones waiting for a fight in which as many units may carry one each.</summary>
    internal static void Stock(int count) => Stock(count, static () => new DRDeBuff(null!, 0, 0));

    public override bool Positive => false;
    public override string EffectName => nameof(DRDeBuff);
    public override void OnAddEvent() => roleScript.cDefense -= value;
    public override void OnRemoveEvent() => roleScript.cDefense += value;
}
