using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>
/// A skill shot that flies to a point and, where it lands, bursts its smoke and strikes the 2 × 1 area
/// there once: what the fire rains and the wood missiles share; each says how it flies.
/// </summary>
public abstract class SELandingStrike : Component, IEndsWithClip
{
    protected AudioSource? _audioSource;
    protected GameObject? _ball;
    protected GameObject? _smoke;
    protected bool _finish = true;
    protected GameObject? _source;
    protected string _sourceTag = "";

    public static readonly Vector2 AttackBox = new(1.6f, 0.8f);

    public abstract float AttackPower { get; }

    /// <summary>Landed: the ball is gone, the smoke bursts.</summary>
    public bool finish => _finish;

    /// <summary>The caster whose attack the strike carries.</summary>
    protected abstract RoleBase? Caster { get; }

    /// <summary>Where the shot comes down.</summary>
    protected abstract Vector3 LandingPoint { get; }

    /// <summary>Finds the ball and the smoke; the smoke waits, hidden, for the landing.</summary>
    protected void FindPieces()
    {
        _ball = EffectTargets.Child(gameObject, EffectClipNames.BallChild);
        _smoke = EffectTargets.Child(gameObject, EffectClipNames.SmokeChild);
    }

    protected void HideSmoke()
    {
        if (_smoke == null) return;
        EffectTargets.Hook(_smoke, this);
        _smoke.SetActive(false);
    }

    /// <summary>The ball gives way to the smoke and the area is struck.</summary>
    protected void Land()
    {
        _ball?.SetActive(false);
        _smoke?.SetActive(true);
        Attack();
        _finish = true;
    }

    public void Attack()
    {
        _audioSource?.Play();
        var at = LandingPoint;
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, new Vector2(at.X, at.Y), AttackBox, _sourceTag, targets))
            AttackRole(target.gameObject);
        EffectTargets.Return(targets);
    }

    public virtual void AttackRole(GameObject target)
    {
        var targetScript = target.GetComponent<RoleBase>();
        var caster = Caster;
        if (targetScript == null || caster == null) return;
        var isHit = EffectTargets.Strike(scene, caster, targetScript, AttackPower);
        if (isHit) AfterAttackEvent(target, targetScript);
    }

    public virtual void AfterAttackEvent(GameObject target, RoleBase targetScript) { }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
