using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>
/// A burning ball falling along a 70° slope from the caster's side onto a point; where it lands
/// the smoke bursts and the 2 × 1 area there is struck once.
/// </summary>
public class SEFireRainBase : Component, IEndsWithClip
{
    protected AudioSource? _audioSource;
    protected GameObject? _ball;
    protected GameObject? _smoke;
    public const float StartPosY = 7;
    protected Vector3 _endPos;
    public const float RotationZ = 70;
    protected bool _finish = true;
    protected GameObject? _source;
    protected RoleBase? _sourceScript;
    protected string _sourceTag = "";

    /// <summary>tan 70°, as the slope's run is computed.</summary>
    public const double Tan70 = 2.7474774194546216;
    public static readonly Vector2 AttackBox = new(1.6f, 0.8f);

    public virtual float MoveSpeed => 9;
    public virtual float AttackPower => 0.5f;

    /// <summary>Landed: the ball is gone, the smoke bursts.</summary>
    public bool finish => _finish;
    public GameObject? ball => _ball;

    public void InitSkill(GameObject source, RoleBase sourceScript, Vector3 targetPos)
    {
        _audioSource = EffectTargets.Sound(gameObject, "Audios/se_explore");
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        if (RoleUtil.IsDead(sourceScript))
        {
            gameObject.Destroy();
            return;
        }
        _ball = EffectTargets.Child(gameObject, EffectClipNames.BallChild);
        _smoke = EffectTargets.Child(gameObject, EffectClipNames.SmokeChild);
        _endPos = new Vector3(targetPos.X, targetPos.Y, 0);
        if (_smoke != null) _smoke.transform.position = _endPos;
        var b = (float)((StartPosY - _endPos.Y) / Tan70);
        var enemy = _sourceTag == RoleTag.EnemySideRole;
        if (_ball != null)
        {
            _ball.transform.position = new Vector3(enemy ? _endPos.X + b : _endPos.X - b, StartPosY, 0);
            _ball.transform.rotationZ = enemy ? 250 : -70;
        }
        if (_smoke != null)
        {
            EffectTargets.Hook(_smoke, this);
            _smoke.SetActive(false);
        }
        _finish = false;
    }

    protected internal override void Update()
    {
        if (_finish || _ball == null) return;
        var p = _ball.transform.position;
        if (Vector3.Distance(p, _endPos) < 0.00001f)
        {
            _ball.SetActive(false);
            _smoke?.SetActive(true);
            Attack();
            _finish = true;
            return;
        }
        _ball.transform.position = FlightMath.MoveTowards(p, _endPos, MoveSpeed * scene.deltaTime);
    }

    public void Attack()
    {
        _audioSource?.Play();
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, new Vector2(_endPos.X, _endPos.Y), AttackBox, _sourceTag, targets))
            AttackRole(target.gameObject);
        EffectTargets.Return(targets);
    }

    public virtual void AttackRole(GameObject target)
    {
        var targetScript = target.GetComponent<RoleBase>();
        if (targetScript == null || _sourceScript == null) return;
        var isHit = EffectTargets.Strike(scene, _sourceScript, targetScript, AttackPower);
        if (isHit) AfterAttackEvent(target, targetScript);
    }

    public virtual void AfterAttackEvent(GameObject target, RoleBase targetScript) { }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
