using Warline.roles;

namespace Warline.effects;

/// <summary>No healing while present.</summary>
public sealed class BTDeBuff : EffectBase
{
    public BTDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    public override bool Positive => false;
    public override string EffectName => nameof(BTDeBuff);
}
