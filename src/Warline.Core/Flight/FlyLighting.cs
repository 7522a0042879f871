/*
 * Carries one shot from a shooter to a point fixed at launch, then passes hits to the shooter's
 * FlyAttackWall or FlyAttackRole. SetItem must run first, since Update and Attack read the
 * shooter, side, aim and box size it stores. Update moves the shot and, on arrival, strikes and
 * invokes the deactivate callback, through which the pool takes it back.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.Flight;

/// <summary>A flash: flies to its target point and strikes everything in its splash box there.</summary>
public sealed class FlyLighting : Component
{
    public const float MoveSpeed = 12;

    public GameObject? _source;
    public RoleBase? _sourceScript;
    public string _sourceTag = RoleTag.Untagged;
    public GameObject? _target;
    public Vector3 _targetPos;
    public Vector2 _attackSize;
    public Action<FlyLighting>? _deactivateAction;
    public string sprite = "";
    private string spriteName = "";
    private readonly List<BoxCollider> overlap = new();

    public void SetItem(GameObject sourceParam, GameObject targetParam, string imgName, Vector2 size)
    {
        _source = sourceParam;
        _sourceScript = sourceParam.GetComponent<RoleBase>();
        _target = targetParam;
        // A dead shooter launches nothing: the flash is released before its aim is set.
        if (RoleUtil.IsDead(_sourceScript))
        {
            _deactivateAction?.Invoke(this);
            return;
        }
        // Rebuilt only for a different image, so a reused flash keeps its string.
        if (sprite.Length == 0 || imgName != spriteName) sprite = "Flight/" + imgName;
        spriteName = imgName;
        _attackSize = size;
        _sourceTag = sourceParam.tag;
        var fly = _sourceScript!.FlyOffset;
        var start = sourceParam.transform.position;
        // The muzzle offset is mirrored by side: with fly.X = 0.5, a shooter at x = 2 launches
        // from 2.5 or 1.5.
        transform.position = new Vector3(start.X + (_sourceTag == RoleTag.OurSideRole ? fly.X : -fly.X), start.Y + fly.Y, start.Z);
        var p = targetParam.transform.position;
        _targetPos = targetParam.CompareTag(RoleTag.OurSideWall) || targetParam.CompareTag(RoleTag.EnemySideWall)
            ? p + new Vector3(0, 0.5f, 0)
            : p + new Vector3(0, targetParam.GetComponent<RoleBase>()?.TeamOffset.Y ?? 0, 0);
    }

    protected internal override void Update()
    {
        // Exact equality works because MoveTowards ends on the target itself. The test precedes
        // the move, so the strike comes one update after arrival.
        if (transform.position == _targetPos)
        {
            Attack();
            _deactivateAction?.Invoke(this);
            return;
        }
        transform.position = FlightMath.MoveTowards(transform.position, _targetPos, MoveSpeed * scene.deltaTime);
        // Leaving the battle area releases the flash without a strike.
        if (!RoleUtil.CheckFlyInBattle(_sourceTag, transform.position.X)) _deactivateAction?.Invoke(this);
    }

    /// <summary>Strikes what the splash box holds, in query order; a wall ends the splash.</summary>
    public void Attack()
    {
        var p = transform.position;
        scene.Physics.OverlapBox(new Vector2(p.X, p.Y), _attackSize, overlap);
        var ours = _sourceTag == RoleTag.OurSideRole;
        var wall = ours ? RoleTag.EnemySideWall : RoleTag.OurSideWall;
        var unit = ours ? RoleTag.EnemySideRole : RoleTag.OurSideRole;
        foreach (var box in overlap)
        {
            var go = box.gameObject;
            if (go == gameObject) continue;
            if (go.CompareTag(wall))
            {
                _sourceScript!.FlyAttackWall(go);
                // For a query order of unit, wall, unit, the first unit and the wall are struck
                // and the last is spared.
                return;
            }
            // Obstacles are struck whichever side fired. The 1 is the hit number, which a bouncing
            // FlyShell counts up.
            if (go.CompareTag(unit) || go.CompareTag(RoleTag.ObstacleAttacked))
                _sourceScript!.FlyAttackRole(go, 1, "fly_lighting");
        }
    }
}
