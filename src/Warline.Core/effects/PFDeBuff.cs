using Warline.roles;

namespace Warline.effects;

/// <summary>Petrified while present: frozen, unhealable, silent.</summary>
public sealed class PFDeBuff : EffectBase
{
    public PFDeBuff(RoleBase roleScriptParam, float valueParam, float maxDurationTimeParam)
        : base(roleScriptParam, valueParam, maxDurationTimeParam) { }

    public override bool Positive => false;
    public override string EffectName => nameof(PFDeBuff);
}
