using System.Numerics;
using Warline.effects;
using Warline.Platform;
using Warline.roles;

namespace Warline.Flight;

/// <summary>
/// The void blast: it seeks the opposing unit on the caster's own attack line nearest to where the
/// effect was made, and collapses twice on a 2 × 2 area at that unit's x on that line.
/// </summary>
public sealed class SEXuKong : Component, IStrikesOnClip, IGivesStatus
{
    private AudioSource? _audioSource;
    private GameObject? _source;
    private RoleBase? _sourceScript;
    private string _sourceTag = "";
    private Vector3 _startPos;

    public const float AttackPower = 1.5f;
    public static readonly Vector2 SearchBox = new(18, 1.5f);
    public static readonly Vector2 AttackBox = new(1.6f, 1.6f);

    /// <summary>The blast point.</summary>
    public Vector3 startPos => _startPos;

    public void InitSkill(GameObject source, RoleBase sourceScript)
    {
        _audioSource = EffectTargets.Sound(gameObject, EffectTargets.ExploreSound);
        _source = source;
        _sourceScript = sourceScript;
        _sourceTag = source.tag;
        var y = source.transform.position.Y + sourceScript.AttackOffset.Y;
        // Where the effect was made, before it is placed: the asset stands at the field's centre.
        var here = transform.position;
        var onLine = Nearest(EffectTargets.Opponents(scene, new Vector2(0, y), SearchBox, _sourceTag, EffectTargets.Choices), new Vector2(here.X, here.Y));
        Vector3 blast;
        if (onLine != null) blast = new Vector3(onLine.transform.position.X, y, 0);
        else if (EffectTargets.OpposingList(_sourceTag, EffectTargets.Choices) is [var first, ..])
            blast = new Vector3(first.transform.position.X, first.transform.position.Y, 0);
        else
        {
            // No opposing unit anywhere: nothing to blast.
            gameObject.Destroy();
            return;
        }
        _startPos = blast;
        transform.position = new Vector3(_startPos.X, _startPos.Y + 0.3f, 0);
        EffectTargets.Hook(gameObject, this);
    }

    /// <summary>The unit nearest to the point; on a tie the first in query order (as a stable sort would put it).</summary>
    private static RoleBase? Nearest(List<RoleBase> units, Vector2 point)
    {
        RoleBase? best = null;
        var bestDistance = 0f;
        foreach (var u in units)
        {
            var d = Vector2.Distance(point, new Vector2(u.transform.position.X, u.transform.position.Y));
            if (best != null && d.CompareTo(bestDistance) >= 0) continue;
            best = u;
            bestDistance = d;
        }
        return best;
    }

    public void Attack(TrackEntry trackEntry, ClipEvent e)
    {
        if (e.name != EffectClipNames.Attack || _sourceScript == null) return;
        _audioSource?.Play();
        var targets = EffectTargets.Rent();
        foreach (var target in EffectTargets.Opponents(scene, new Vector2(_startPos.X, _startPos.Y), AttackBox, _sourceTag, targets))
        {
            var isHit = EffectTargets.Strike(scene, _sourceScript, target, AttackPower);
            if (isHit) target.effectList.Add(DRDeBuff.Take(target, 0.25f, 3));
        }
        EffectTargets.Return(targets);
    }

    public void Complete(TrackEntry trackEntry) => gameObject.Destroy();

    void IGivesStatus.StockStatuses(int units)
    {
        DRDeBuff.Stock(units);
    }
}
