using Warline.roles;

namespace Warline.effects;

/// <summary>Petrified while present: frozen, unhealable, silent.</summary>
public sealed class PFDeBuff : EffectBase
{
    public PFDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static PFDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<PFDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new PFDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    /// <summary>Ready ones waiting for a fight in which as many units may carry one each.</summary>
    internal static void Stock(int count) => Stock(count, static () => new PFDeBuff(null!, 0, 0));

    public override bool Positive => false;
    public override string EffectName => nameof(PFDeBuff);
}
