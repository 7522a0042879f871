/*
 * Heals the units of the caster's own side that stand near it when the clip raises its attack
 * event. InitSkill places the light at the caster and hooks the clip; Attack gathers the friends
 * and passes them to OnAttackEvent, which a subclass can override, and Complete destroys the
 * object.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>Healing light around the caster: on its event every unit of the caster's side near it is healed.</summary>
public class SEFirstaidBase : Component, IStrikesOnClip
{
    protected AudioSource? _audioSource;
    protected GameObject? _source;
    protected RoleBase? _sourceScript;
    private readonly List<BoxCollider> _found = new();
    private readonly List<RoleBase> _friends = new();

    public const float Treatment = 300;
    public const float TreatmentShare = 0.05f;

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.HealSound);
        _audioSource.Play();
        _source = source;
        _sourceScript = sourceScript;
        var p = source.transform.position;
        transform.position = new Vector3(p.X, p.Y + sourceScript.AttackOffset.Y, 0);
        EffectTargets.Hook(gameObject, this);
    }

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != EffectClipNames.Attack || _source == null || _sourceScript == null) return;
        var p = _source.transform.position;
        // The search is centred on the caster's position at the event, not on the light, and has
        // no tag filter, so the loop below sorts out the caster's side by tag.
        scene.Physics.OverlapBox(new Vector2(p.X, p.Y + _sourceScript.TeamOffset.Y), RoleNum.AttackSizeL, _found);
        // The list is reused at each event, so an override of OnAttackEvent should not hold on to
        // it.
        _friends.Clear();
        foreach (var box in _found)
            if (box.gameObject.CompareTag(_source.tag) && box.gameObject.GetComponent<RoleBase>() is { } unit) _friends.Add(unit);
        OnAttackEvent(_friends);
    }

    /// <summary>Heals each of them by 300 and a twentieth of the caster's greatest health.</summary>
    public virtual void OnAttackEvent(List<RoleBase> currEnemyList)
    {
        // A caster with 2000 maximum health gives 300 + 0.05 × 2000 = 400 to each unit, with no
        // hit roll.
        var treatment = Treatment + TreatmentShare * _sourceScript!.maxHealthPoints;
        foreach (var unit in currEnemyList) unit.TreatedBy(treatment, _sourceScript);
    }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();
}
