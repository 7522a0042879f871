using Warline.Platform;

namespace Warline.UI.Battle;

/// <summary>
/// The cells a unit kind takes on a grid, by its size: one cell, two side by side (2 x 1), or a 2 x 2
/// block; larger kinds take one anchor cell and are drawn large.
/// </summary>
public static class UnitFootprint
{
    public static int CellCount(Vector2Int size) => size.x != 2 ? 1 : size.y == 1 ? 2 : 4;

    /// <summary>
    /// Whether the points, in any order, are on the grid and are exactly the footprint of a kind of
    /// that size: a stored entry that is not would put the unit over its neighbours.
    /// </summary>
    public static bool Fits(Vector2Int size, IReadOnlyList<Vector2Int>? points)
    {
        if (points == null || points.Count != CellCount(size) || points.Distinct().Count() != points.Count) return false;
        if (!points.All(p => p.x is >= 0 and < BattleGridManager.GridMapX && p.y is >= 0 and < BattleGridManager.GridMapY)) return false;
        var columns = points.Select(p => p.x).Distinct().Order().ToList();
        var rows = points.Select(p => p.y).Distinct().Order().ToList();
        return points.Count switch
        {
            1 => true,
            2 => rows.Count == 1 && columns.Count == 2 && columns[1] - columns[0] == 1,
            _ => rows.Count == 2 && rows[1] - rows[0] == 1 && columns.Count == 2 && columns[1] - columns[0] == 1,
        };
    }
}
