using Warline.roles;

namespace Warline.effects;

/// <summary>Plain damage of the value every second (bleeding).</summary>
public sealed class HPDeBuff : EffectBase
{
    public HPDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    /// <summary>As the constructor, starting from one that ran out when one waits.</summary>
    public static HPDeBuff Take(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam) =>
        Again<HPDeBuff>(roleScriptParam, valueParam, maxDurationTimeParam) ?? new HPDeBuff(roleScriptParam, valueParam, maxDurationTimeParam);

    /// <summary>Ready ones waiting for a fight in which as many units may carry one each.</summary>
    internal static void Stock(int count) => Stock(count, static () => new HPDeBuff(null!, 0, 0));

    public override bool Positive => false;
    public override string EffectName => nameof(HPDeBuff);
    /// <summary>The unit that made the wound, credited with its damage in the battle report.</summary>
    public RoleBase? source;

    /// <summary>Credits the wound to its dealer.</summary>
    public HPDeBuff By(RoleBase? dealer)
    {
        source = dealer;
        return this;
    }

    protected override void Forget() => source = null;

    public override void OnSustainEvent() => roleScript.AttackedBy(value, source);
}
