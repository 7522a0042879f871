using Warline.roles;

namespace Warline.effects;

/// <summary>Plain damage of the value every second (bleeding).</summary>
public sealed class HPDeBuff : EffectBase
{
    public HPDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    public override bool Positive => false;
    public override string EffectName => nameof(HPDeBuff);
    /// <summary>The unit that made the wound, credited with its damage in the battle report.</summary>
    public RoleBase? source;

    public override void OnSustainEvent() => roleScript.AttackedBy(value, source);
}
