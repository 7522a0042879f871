using Warline.roles;

namespace Warline.effects;

/// <summary>Hard body down.</summary>
public sealed class HBDeBuff : EffectBase
{
    public HBDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    public override bool Positive => false;
    public override string EffectName => nameof(HBDeBuff);
    public override void OnAddEvent() => roleScript.cHardBody -= value;
    public override void OnRemoveEvent() => roleScript.cHardBody += value;
}
