/*
 * Places lightning on a point fixed at the cast and strikes the opposing units around it whenever
 * the clip raises its attack event. InitSkill has to come first: it stores the caster and side tag
 * and hooks the clip, which from then on drives Attack and finally Complete, where the object is
 * destroyed. Subclasses set the power and override AfterAttackEvent to add what a landed hit does.
 */
using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>Lightning at a chosen point: each "attack" event of its clip strikes a 2 × 1 area there.</summary>
public class SEBoltBase : Component, IStrikesOnClip
{
    protected AudioSource? _audioSource;
    protected GameObject? _source;
    protected RoleBase? _sourceScript;
    protected string _sourceTag = "";
    protected Vector3 _startPos;

    public static readonly Vector2 AttackBox = new(1.6f, 0.8f);

    public virtual float AttackPower => 1;

    public void InitSkill(GameObject source, RoleBase sourceScript, Vector3 targetPos)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.BoltSound);
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        _startPos = new Vector3(targetPos.X, targetPos.Y, 0);
        transform.position = _startPos;
        EffectTargets.Hook(gameObject, this);
    }

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != EffectClipNames.Attack || _sourceScript == null) return;
        _audioSource?.Play();
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, new Vector2(_startPos.X, _startPos.Y), AttackBox, _sourceTag, targets))
        {
            // The roll is made here rather than through Strike so that OnAttackEvent can be
            // overridden with its outcome; it receives misses too, while AfterAttackEvent follows
            // a hit alone.
            var isHit = EffectTargets.Roll(scene, _sourceScript, target);
            OnAttackEvent(target, isHit);
            if (isHit) AfterAttackEvent(target.gameObject, target);
        }
        EffectTargets.Return(targets);
    }

    public virtual void OnAttackEvent(RoleBase targetScript, bool isHit) =>
        EffectTargets.Damage(targetScript, isHit, _sourceScript!, AttackPower);

    public virtual void AfterAttackEvent(GameObject target, RoleBase targetScript) { }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
