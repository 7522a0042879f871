using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>Frost over the whole field: when the final ice closes, every opposing unit takes ten times the attack power.</summary>
public sealed class SEBossIce : Component, IStrikesOnClip
{
    private GameObject? _source;
    private RoleBase? _sourceScript;
    private string _sourceTag = "";

    public const float AttackPower = 10;

    /// <summary>The caster's side tag, copied at the cast (the hosts draw the final ice on its opponents).</summary>
    public string sourceTag => _sourceTag;

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        transform.position = Vector3.Zero;
        if (EffectTargets.Child(gameObject, EffectClipNames.IceFinalChild) is { } ice) EffectTargets.Hook(ice, this);
    }

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != EffectClipNames.Attack || _sourceScript == null) return;
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.OpposingList(_sourceTag, targets))
            EffectTargets.Strike(scene, _sourceScript, target, AttackPower);
        EffectTargets.Return(targets);
    }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
