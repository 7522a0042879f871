using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>A shell: flies to its target, strikes it, and may bounce on along the target's row.</summary>
public sealed class FlyShell : Component
{
    public const float MoveSpeed = 12;

    public GameObject? _source;
    public RoleBase? _sourceScript;
    public string _sourceTag = RoleTag.Untagged;
    public GameObject? _target;
    public Vector3 _targetPos;
    public int _maxAttackNum = 1;
    public int _attackNum;
    public string _imgName = "";
    public Action<FlyShell>? _deactivateAction;
    /// <summary>The sprite path drawn for this shell.</summary>
    public string sprite = "";
    // Room for a row's units ahead: a shell's first bounce would otherwise grow them mid-fight.
    private readonly List<BoxCollider> overlap = new(16);
    private readonly List<(float, GameObject)> sorted = new(16);

    // One path per kind of shell, shared by the thread's shells (a new shell would otherwise make its own).
    [ThreadStatic] private static Dictionary<string, string>? sprites;

    private static string SpriteOf(string imageName)
    {
        sprites ??= new Dictionary<string, string>();
        if (!sprites.TryGetValue(imageName, out var path)) sprites[imageName] = path = "Flight/" + imageName;
        return path;
    }

    public void SetItem(GameObject sourceParam, GameObject targetParam, string imageName, int maxNum)
    {
        _source = sourceParam;
        _sourceScript = sourceParam.GetComponent<RoleBase>();
        _target = targetParam;
        if (RoleUtil.IsDead(_sourceScript))
        {
            _target = null;
            _deactivateAction?.Invoke(this);
            return;
        }
        // A reused shell mostly flies for the same kind again: its sprite path is kept.
        if (sprite.Length == 0 || imageName != _imgName) sprite = SpriteOf(imageName);
        _imgName = imageName;

        // A reused shell turns to face its new side's direction.
        var shooterTag = sourceParam.tag;
        var flip = (shooterTag == RoleTag.EnemySideRole && _sourceTag is RoleTag.Untagged or RoleTag.OurSideRole)
                || (shooterTag == RoleTag.OurSideRole && _sourceTag == RoleTag.EnemySideRole);
        if (flip)
        {
            var s = transform.localScale;
            transform.localScale = s with { X = -s.X };
        }
        _maxAttackNum = maxNum;
        _attackNum = 0;
        _sourceTag = shooterTag;

        var fly = _sourceScript!.FlyOffset;
        var start = sourceParam.transform.position;
        transform.position = new Vector3(start.X + (shooterTag == RoleTag.OurSideRole ? fly.X : -fly.X), start.Y + fly.Y, start.Z);
        _targetPos = AimPoint(targetParam);
    }

    private static Vector3 AimPoint(GameObject target)
    {
        var p = target.transform.position;
        if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall))
            return p + new Vector3(0, 0.5f, 0);
        var unit = target.GetComponent<RoleBase>();
        return p + new Vector3(0, unit?.TeamOffset.Y ?? 0, 0);
    }

    protected internal override void Update()
    {
        if (_target != null && _attackNum != _maxAttackNum)
        {
            if (transform.position == _targetPos)
            {
                if (!Strike()) return;
            }
            transform.position = FlightMath.MoveTowards(transform.position, _targetPos, MoveSpeed * scene.deltaTime);
            if (RoleUtil.CheckFlyInBattle(_sourceTag, transform.position.X)) return;
        }
        Deactivate();
    }

    /// <summary>Strikes the target; false when the shell went back to the pool.</summary>
    private bool Strike()
    {
        var target = _target!;
        if (RoleUtil.IsDead(target))
        {
            Deactivate();
            return false;
        }
        if (target.CompareTag(RoleTag.OurSideWall) || target.CompareTag(RoleTag.EnemySideWall))
        {
            _sourceScript!.FlyAttackWall(target);
            _target = null;
            return true;
        }
        _attackNum += 1;
        _sourceScript!.FlyAttackRole(target, _attackNum, _imgName);
        NextTarget();
        return true;
    }

    /// <summary>The next unit of the opposing side within 6 ahead along the struck unit's row.</summary>
    private void NextTarget()
    {
        var struck = _target!;
        var u = struck.GetComponent<RoleBase>();
        _target = null;
        if (u == null) return;
        var ours = _sourceTag == RoleTag.OurSideRole;
        var up = struck.transform.position;
        var center = new Vector2(ours ? up.X + 3 : up.X - 3, up.Y + u.TeamOffset.Y);
        scene.Physics.OverlapBox(center, new Vector2(6, u.TeamBox.Y), overlap);
        var here = transform.position;
        sorted.Clear();
        foreach (var box in overlap)
        {
            var p = box.gameObject.transform.position;
            sorted.Add((Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(here.X, here.Y)), box.gameObject));
        }
        StableSort(sorted);
        var opposing = ours ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        foreach (var (_, go) in sorted)
        {
            if (go == struck || !go.CompareTag(opposing)) continue;
            if (RoleUtil.IsDead(go)) return;
            _target = go;
            _targetPos = go.transform.position + new Vector3(0, 0.5f * u.Size.y, 0);
            return;
        }
    }

    private static void StableSort(List<(float d, GameObject go)> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].d > item.d) { items[j + 1] = items[j]; j--; }
            items[j + 1] = item;
        }
    }

    private void Deactivate()
    {
        _target = null;
        _deactivateAction?.Invoke(this);
    }
}
