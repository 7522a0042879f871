using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>The target and teammate searches.</summary>
public abstract partial class RoleBase
{
    private static readonly TagFilter EnemyTargets = new(RoleTag.EnemySideWall, RoleTag.EnemySideRole, RoleTag.ObstacleAttacked);
    private static readonly TagFilter OurTargets = new(RoleTag.OurSideWall, RoleTag.OurSideRole, RoleTag.ObstacleAttacked);
    private static readonly TagFilter OurMates = new(RoleTag.OurSideRole, RoleTag.ObstacleMove);
    private static readonly TagFilter EnemyMates = new(RoleTag.EnemySideRole, RoleTag.ObstacleMove);
    // Room for a crowded box from the start, so that a battle's searches do not grow them as it goes.
    private const int Crowd = 16;
    private readonly List<BoxCollider> overlapBuffer = new(Crowd);
    private readonly List<(float distance, GameObject target)> sortBuffer = new(Crowd);
    // Each search remembers its last overlap and what it made of it: a unit standing among still
    // neighbours asks the same again and again, and while nothing there changed the answer stands.
    private OverlapMemo enemyMemo, mateMemo;
    private readonly List<GameObject> enemiesFound = new(Crowd);
    private Vector3 enemiesFrom;
    private GameObject? mateFound;
    private RoleBase? mateFoundRole;

    /// <summary>Centre of a box at an offset written for the player's side (x mirrors for the enemy).</summary>
    protected Vector2 BoxCenter(Vector2 offset)
    {
        var p = transform.position;
        return new Vector2(IsOurSide ? p.X + offset.X : p.X - offset.X, p.Y + offset.Y);
    }

    /// <summary>Attackable objects in the attack box, nearest first (ties keep the query's order).</summary>
    public virtual List<GameObject> EnemyListInAttackBox()
    {
        var ours = IsOurSide;
        var center = BoxCenter(AttackOffset);
        var size = AttackBox;
        var targets = ours ? EnemyTargets : OurTargets;
        // Filtering by tag before the stable sort keeps the same order as sorting everything first.
        var changed = scene.Physics.OverlapBox(center, size, overlapBuffer, targets, ref enemyMemo);
        var here = transform.position;
        if (!changed)
        {
            // The same boxes (none of them moved) seen from the same place: the same order.
            if (here == enemiesFrom) return Reused(enemiesFound);
            scene.Physics.OverlapBox(center, size, overlapBuffer, targets);
        }
        sortBuffer.Clear();
        foreach (var box in overlapBuffer)
        {
            var go = box.gameObject;
            var p = go.transform.position;
            var d = MathF.Sqrt((p.X - here.X) * (p.X - here.X) + (p.Y - here.Y) * (p.Y - here.Y));
            sortBuffer.Add((d, go));
        }
        var result = StableByDistanceReused(sortBuffer);
        enemiesFound.Clear();
        foreach (var go in result) enemiesFound.Add(go);
        enemiesFrom = here;
        return result;
    }

    /// <summary>A copy of an earlier answer in the unit's next answer list.</summary>
    private List<GameObject> Reused(List<GameObject> answer)
    {
        foundInB = !foundInB;
        var result = foundInB ? foundB : foundA;
        result.Clear();
        foreach (var go in answer) result.Add(go);
        return result;
    }

    // The search's answers alternate between two lists of the unit's own, so a search spares
    // allocations while the list of the search before (an attack iterating it) stays as it was.
    private readonly List<GameObject> foundA = new(Crowd), foundB = new(Crowd);
    private bool foundInB;

    /// <summary>Insertion sort: stable, and the lists are short.</summary>
    protected static List<GameObject> StableByDistance(List<(float distance, GameObject target)> items) =>
        StableByDistance(items, new List<GameObject>(items.Count));

    /// <summary>As <see cref="StableByDistance(List{ValueTuple{float, GameObject}})"/>, into the unit's next answer list.</summary>
    protected List<GameObject> StableByDistanceReused(List<(float distance, GameObject target)> items)
    {
        foundInB = !foundInB;
        var result = foundInB ? foundB : foundA;
        result.Clear();
        return StableByDistance(items, result);
    }

    private static List<GameObject> StableByDistance(List<(float distance, GameObject target)> items, List<GameObject> result)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].distance > item.distance)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
        foreach (var it in items) result.Add(it.target);
        return result;
    }

    /// <summary>The first teammate or moving obstacle in the box ahead; ghosts never block.</summary>
    public virtual GameObject? TeammateInFront()
    {
        var own = gameObject.tag;
        var filter = own == RoleTag.OurSideRole ? OurMates : own == RoleTag.EnemySideRole ? EnemyMates : new TagFilter(own, RoleTag.ObstacleMove);
        if (!scene.Physics.OverlapBox(BoxCenter(TeamOffset), TeamBox, overlapBuffer, filter, ref mateMemo)) return mateFound;
        mateFound = null;
        mateFoundRole = null;
        foreach (var box in overlapBuffer)
        {
            var go = box.gameObject;
            if (go == gameObject) continue;
            var mate = go.GetComponent<RoleBase>();
            if (mate != null && mate.RoleType == RoleType.Ghost) continue;
            mateFound = go;
            mateFoundRole = mate;
            break;
        }
        return mateFound;
    }

    /// <summary>
    /// The unit of a teammate object, as GetComponent finds it; the one the last search found is
    /// known already (a component added to it since would have made the search look again).
    /// </summary>
    protected RoleBase? RoleOf(GameObject mate) => mate == mateFound ? mateFoundRole : mate.GetComponent<RoleBase>();

    /// <summary>
    /// A gone unit kept for a later life lets go of what it found and carried (its targets, its
    /// teammate, its statuses), so that it holds nothing of the fight while it waits. Its figures and
    /// its report record stay: a shell it fired may still land and be credited to it.
    /// </summary>
    internal void LetGo()
    {
        EnemyList.Clear();
        TeammateObject = null;
        effectList.Clear();
        overlapBuffer.Clear();
        sortBuffer.Clear();
        enemiesFound.Clear();
        foundA.Clear();
        foundB.Clear();
        mateFound = null;
        mateFoundRole = null;
        skillTargets.Clear();
    }

    /// <summary>The two search boxes as (centre, size), for the debug overlay.</summary>
    public virtual (Vector2 center, Vector2 size)[] DrawDebugBoxes() =>
        new[] { (BoxCenter(AttackOffset), AttackBox), (BoxCenter(TeamOffset), TeamBox) };
}
