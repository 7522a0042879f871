/*
 * Bursts a single fire on the opposing units around a given point. InitSkill stores the caster and
 * hooks the clip, whose attack event runs Attack and whose completion destroys the object.
 */
using System.Numerics;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>One fire point of the boss's rain of fire: it bursts once on a 2 × 1 area at its point.</summary>
public sealed class SEBossFire : Component, IStrikesOnClip
{
    private AudioSource? _audioSource;
    private GameObject? _source;
    private RoleBase? _sourceScript;
    private string _sourceTag = "";

    public const float AttackPower = 1.5f;
    public static readonly Vector2 AttackBox = new(1.6f, 0.8f);

    public void InitSkill(GameObject source, RoleBase sourceScript, Vector3 targetPos)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.ExploreSound);
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        // A caster already dead at the cast ends the effect before its clip is hooked, so this
        // cast strikes nothing.
        if (RoleUtil.IsDead(sourceScript))
        {
            gameObject.Destroy();
            return;
        }
        transform.position = targetPos;
        EffectTargets.Hook(gameObject, this);
    }

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != EffectClipNames.Attack || _sourceScript == null) return;
        _audioSource?.Play();
        // The area is centred on where the object stands when the event comes, and Strike rolls
        // separately for each unit, passing misses on as well.
        var p = transform.position;
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, new Vector2(p.X, p.Y), AttackBox, _sourceTag, targets))
            EffectTargets.Strike(scene, _sourceScript, target, AttackPower);
        EffectTargets.Return(targets);
    }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
