/*
 * Flies a fireball level across the field, striking the opposing units it meets. InitSkill sets
 * the caster, the start and the end point, and Update does nothing until a caster is set. Each
 * Update then strikes through Attack before moving on, and destroys the object once the end is
 * reached. Subclasses vary the power, the box and what follows a landed hit.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>A fireball crossing the field from its caster to the far edge, striking every opposing unit on its way once.</summary>
public class SEFireBallBase : Component
{
    protected AudioSource? _audioSource;
    protected GameObject? _source;
    protected RoleBase? _sourceScript;
    protected string _sourceTag = "";
    protected Vector3 _endPos;
    public const float MoveSpeed = 6;
    // Room for a row of units across a full field: the list would otherwise grow on its way.
    protected readonly List<GameObject> _attackedList = new(64);

    public virtual float AttackPower => 0.5f;
    public virtual Vector2 AttackBox => new(0.4f, 1.5f);
    public virtual Vector2 AttackOffset => new(0.4f, 0);

    /// <summary>The units struck so far, hit or missed.</summary>
    public IReadOnlyList<GameObject> attackedList => _attackedList;

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.FireBallSound, loop: true);
        _audioSource.Play();
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        var p = source.transform.position;
        var y = p.Y + sourceScript.AttackOffset.Y + 0.2f;
        transform.position = new Vector3(p.X, y, 0);
        var edge = RoleNum.ScreenOut[0] * 0.5f;
        EffectTargets.Mirror(gameObject, _sourceTag);
        // The end point keeps the starting height, so only X changes in flight; an enemy caster's
        // ball heads for negative X, the other side's for positive X.
        _endPos = new Vector3(_sourceTag == RoleTag.EnemySideRole ? -edge : edge, y, 0);
    }

    protected internal override void Update()
    {
        if (_sourceScript == null) return;
        var p = transform.position;
        // Arrival is tested before striking and moving, so the ball goes in the Update after the
        // one that brought it here, without a strike from the end point itself.
        if (Vector3.Distance(p, _endPos) < 0.00001f)
        {
            gameObject.Destroy();
            return;
        }
        Attack();
        // With a deltaTime of 0.02 the step is 6 × 0.02 = 0.12, well under the default box width
        // of 0.4, so the boxes of successive frames overlap and leave no gap.
        transform.position = FlightMath.MoveTowards(p, _endPos, MoveSpeed * scene.deltaTime);
    }

    public void Attack()
    {
        var p = transform.position;
        // The box leads the ball in its direction of flight: at X = 3 with an offset of 0.4 it is
        // centred on 3.4 for our side and on 2.6 for the enemy.
        var ahead = _sourceTag == RoleTag.OurSideRole ? p.X + AttackOffset.X : p.X - AttackOffset.X;
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, new Vector2(ahead, p.Y + AttackOffset.Y), AttackBox, _sourceTag, targets))
        {
            // The same unit turns up in several frames; a miss is listed too, so a unit that
            // evaded gets no second roll.
            if (_attackedList.Contains(target.gameObject)) continue;
            AttackRole(target.gameObject);
            _attackedList.Add(target.gameObject);
        }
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
}
