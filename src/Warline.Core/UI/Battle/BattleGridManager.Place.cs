using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.Util;

namespace Warline.UI.Battle;

/// <summary>The cells under the pointer, previews and placement.</summary>
public partial class BattleGridManager
{
    /// <summary>The cells a unit of the kind takes when the pointer is at the position, anchor first.</summary>
    public List<BattleGrid> GetGridByMouse(Vector3 mousePos, RoleBase targetScript)
    {
        var list = new List<BattleGrid>();
        CellsAt(mousePos, targetScript, list);
        return list;
    }

    /// <summary>As <see cref="GetGridByMouse"/>, into a list the caller keeps.</summary>
    private void CellsAt(Vector3 mousePos, RoleBase targetScript, List<BattleGrid> list)
    {
        list.Clear();
        // Only traps and obstacles may be set on the enemy's half.
        var grid = targetScript.RoleType is RoleType.Trap or RoleType.Obstacle && mousePos.X > 0 ? enemyGrid : ourGrid;
        var best = grid[0][0];
        var bestDistance = float.MaxValue;
        for (var c = 0; c < GridMapX; c++)
        for (var r = 0; r < GridMapY; r++)
        {
            var d = Vector2.Distance(new Vector2(mousePos.X, mousePos.Y), new Vector2(grid[c][r].worldPos.X, grid[c][r].worldPos.Y));
            // On equal distance the later cell of the scan wins.
            if (d > bestDistance) continue;
            bestDistance = d;
            best = grid[c][r];
        }
        list.Add(best);
        var size = targetScript.Size;
        if (size.x != 2) return;
        var (ac, ar) = (best.point.x, best.point.y);
        var nc = ac - 1 < 0 ? ac + 1 : ac - 1;
        list.Add(grid[nc][ar]);
        if (size.y == 1) return;
        var nr = ar - 1 < 0 ? ar + 1 : ar - 1;
        list.Add(grid[ac][nr]);
        list.Add(grid[nc][nr]);
    }

    /// <summary>Highlights exactly the cells a placement at the position would take.</summary>
    public void PlaceRolePre(Vector3 mousePos)
    {
        if (role == null || roleScript == null) return;
        Highlight(GetGridByMouse(mousePos, roleScript));
    }

    /// <summary>Previews filling a column (true) or a row (false) of the player's grid.</summary>
    public void PlaceRolePre(bool column, int index)
    {
        var anchors = FillAnchors(column, index);
        if (anchors == null) return;
        Highlight(anchors.SelectMany(a => GetGridByMouse(a.worldPos, roleScript!)));
    }

    /// <summary>The anchor cells of a fill, or none when the selected kind cannot fill.</summary>
    private List<BattleGrid>? FillAnchors(bool column, int index)
    {
        if (role == null || roleScript == null || roleScript.RoleType is RoleType.Hero or RoleType.Trap) return null;
        var size = roleScript.Size;
        var list = new List<BattleGrid>();
        if (index < 0) return list;
        if (column)
        {
            if (index >= GridMapX) return list;
            var n = GridMapY / Math.Max(1, size.y);
            for (var i = 0; i < n; i++)
            {
                var r = size.y == 1 ? i : 2 * i + 1;
                if (r < GridMapY) list.Add(ourGrid[index][r]);
            }
        }
        else
        {
            if (index >= GridMapY) return list;
            var n = GridMapX / Math.Max(1, size.x);
            for (var i = 0; i < n; i++)
            {
                var c = size.x == 1 ? i : 2 * i + 1;
                if (c < GridMapX) list.Add(ourGrid[c][index]);
            }
        }
        return list;
    }

    private void Highlight(IEnumerable<BattleGrid> cells)
    {
        var on = new HashSet<BattleGrid>(cells);
        foreach (var cell in AllCells()) cell.SetHighlight(on.Contains(cell));
    }

    /// <summary>Removes every highlight from both grids.</summary>
    public void ClearHighlights()
    {
        foreach (var cell in AllCells()) cell.SetHighlight(false);
    }

    /// <summary>Places one unit of the selected kind at the pointer; the next unit needs a new card choice.</summary>
    public void PlaceRoleClick(Vector3 mousePos)
    {
        if (role == null || roleScript == null) return;
        GameObject container;
        List<BattleRole> list;
        if (roleScript.RoleType == RoleType.Trap) (container, list) = (trapTransform, trapList);
        else if (roleScript.RoleType == RoleType.Obstacle && mousePos.X > 0) (container, list) = (enemyTransform, enemyRoleList);
        else (container, list) = (ourTransform, ourRoleList);
        var unit = CreateOurUnit(container);
        PlaceRoleItem(unit.gameObject, unit, container, list, GetGridByMouse(mousePos, roleScript));
        KeepOrResetRole();
    }

    /// <summary>
    /// After a placement the next unit needs a new card choice, unless Shift is held: then the card stays
    /// chosen for the next cell (a hero, of whom only so many may stand, is never kept).
    /// </summary>
    private void KeepOrResetRole()
    {
        if (Platform.UI.Input.shiftHeld && roleScript is { RoleType: not RoleType.Hero }) return;
        ResetRole();
    }

    /// <summary>Fills a column (true) or a row (false) of the player's grid with the selected kind.</summary>
    public void PlaceRoleClick(bool column, int index)
    {
        var anchors = FillAnchors(column, index);
        if (anchors == null) return;
        foreach (var anchor in anchors)
        {
            var unit = CreateOurUnit(ourTransform);
            PlaceRoleItem(unit.gameObject, unit, ourTransform, ourRoleList, GetGridByMouse(anchor.worldPos, roleScript!));
        }
        KeepOrResetRole();
    }

    /// <summary>A unit of the selected kind for the player (obstacles and traps take their own tag in their first frame).</summary>
    private RoleBase CreateOurUnit(GameObject container)
    {
        var go = role!.Instantiate(scene, container);
        go.name = StringUtil.RandomString(16);
        go.tag = RoleTag.OurSideRole;
        var unit = go.GetComponent<RoleBase>() ?? throw new InvalidOperationException($"{role.path} has no unit component");
        unit.InitPower();
        return unit;
    }

    /// <summary>
    /// Puts a unit on cells: units of the same formation on those cells make way, except that
    /// obstacles are never replaced and never replace (the new unit then vanishes).
    /// </summary>
    public void PlaceRoleItem(GameObject target, RoleBase targetScript, GameObject targetTransform, List<BattleRole> targetRoleList, List<BattleGrid> gridList)
    {
        var pointList = gridList.Select(g => g.point).ToList();
        for (var i = targetRoleList.Count - 1; i >= 0; i--)
        {
            var entry = targetRoleList[i];
            if (entry.inMain != currMain || !entry.pointList.Intersect(pointList).Any()) continue;
            var entryScript = entry.role.destroyed ? null : entry.role.GetComponent<RoleBase>();
            if (targetScript.RoleType == RoleType.Obstacle || entryScript?.RoleType == RoleType.Obstacle)
            {
                Discard(target);
                return;
            }
            targetRoleList.RemoveAt(i);
            Discard(entry.role);
        }
        targetRoleList.Add(new BattleRole(target, targetScript.EnglishName, currMain, pointList));

        var x = gridList.Average(g => g.worldPos.X);
        var y = gridList.Average(g => g.worldPos.Y);
        target.SetParent(targetTransform);
        var offset = targetScript.Offset;
        if (target.CompareTag(RoleTag.OurSideRole))
            target.transform.localPosition = new Vector3(x + offset.X, y + offset.Y, 0);
        else
        {
            target.transform.localPosition = new Vector3(x - offset.X, y + offset.Y, 0);
            var s = target.transform.localScale;
            target.transform.localScale = s with { X = -MathF.Abs(s.X) };
        }
        // Lower units are drawn in front.
        target.sortingOrder = (int)MathF.Floor(10 - y);
        targetScript.RoleState = RoleState.Stand;
    }

    /// <summary>Removes a unit of the player from the field.</summary>
    public void DestroyRole(GameObject target)
    {
        var index = ourRoleList.FindIndex(e => e.role == target);
        if (index >= 0) ourRoleList.RemoveAt(index);
        Discard(target);
    }

    /// <summary>
    /// Takes an object off the field at once and destroys it at the end of the frame: it leaves its
    /// container and its side, so counts and saves made in the same frame no longer see it.
    /// </summary>
    internal static void Discard(GameObject target)
    {
        if (target.destroyed) return;
        target.tag = RoleTag.Untagged;
        target.SetActive(false);
        target.SetParent(null);
        target.Destroy();
    }
}
