/*
 * Plays one blade effect from cast to removal. InitSkill records the caster's side and position
 * and hooks the object to its clip; the clip's events then drive Attack, which strikes opponents
 * around AttackCentre, and Complete, which destroys the object. Subclasses change power, area and
 * the two After hooks.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>A blade strike on the area in front of where the caster stood when it cast.</summary>
public class SESwordBase : Component, IStrikesOnClip
{
    protected AudioSource? _audioSource;
    protected GameObject? _source;
    public RoleBase? SourceScript;
    protected string _sourceTag = "";
    protected Vector3 _startPos;

    public virtual float AttackPower => 1;
    public virtual Vector2 AttackBox => new(4, 1.6f);
    /// <summary>
    /// Written for our side; AttackCentre subtracts X for the other. A caster at x = 3 strikes
    /// around 5.5 or 0.5.
    /// </summary>
    public virtual Vector2 AttackOffset => new(2.5f, 0.8f);

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.SwordSound);
        _audioSource.Play();
        _source = source;
        SourceScript = sourceScript;
        _sourceTag = source.tag;
        var p = source.transform.position;
        _startPos = new Vector3(p.X, p.Y, 0);
        transform.position = _startPos;
        EffectTargets.Mirror(gameObject, _sourceTag);
        EffectTargets.Hook(gameObject, this);
    }

    /// <summary>The centre of the struck area.</summary>
    public Vector2 AttackCentre => new(
        _sourceTag == RoleTag.OurSideRole ? _startPos.X + AttackOffset.X : _startPos.X - AttackOffset.X,
        _startPos.Y + AttackOffset.Y);

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        // The clip may raise other events, which must not strike; each matching one is a full
        // strike.
        if (e.name != EffectClipNames.Attack || SourceScript == null) return;
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, AttackCentre, AttackBox, _sourceTag, targets))
        {
            var isHit = EffectTargets.Strike(scene, SourceScript, target, AttackPower);
            // A target that Strike reports as not hit takes damage-free passage here: no status is
            // given to it.
            if (isHit) AfterAttackEvent(target.gameObject, target);
        }
        // Handed back only after the loop has finished reading it.
        EffectTargets.Return(targets);
        AfterSkillEvent();
    }

    public virtual void AfterAttackEvent(GameObject target, RoleBase targetScript) { }

    /// <summary>Once per strike, after every target, whether anything was hit or not.</summary>
    public virtual void AfterSkillEvent() { }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
