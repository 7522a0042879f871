using Warline.Config;
using Warline.Platform;
using Warline.Sim.Tools;

namespace Warline.Sim.Matrix;

/// <summary>
/// The matrix's arrangement of one kind for a budget: units of the kind fill the front column top to
/// bottom, then the next column back, while the budget still pays for one more (a unit's cost is
/// what its death costs). Kinds two cells wide take two columns at a time; the grid may fill before the
/// budget is spent, so a very cheap kind fields at most a full grid.
/// </summary>
public static class MatrixArrangement
{
    public static FormationJson Fill(RosterKind kind, int budget)
    {
        var record = new FormationJson();
        var left = budget;
        for (var column = 0; column + kind.columns <= Warline.UI.Battle.BattleGridManager.GridMapX; column += kind.columns)
        for (var row = 0; row + kind.rows <= Warline.UI.Battle.BattleGridManager.GridMapY; row += kind.rows)
        {
            if (kind.cost > left) return record;
            left -= kind.cost;
            record.mList.Add(new BattleGridJson { name = kind.name, pointList = Cells(kind, column, row) });
        }
        return record;
    }

    /// <summary>The cells of a unit whose footprint starts at (column, row), anchor first.</summary>
    private static List<Vector2Int> Cells(RosterKind kind, int column, int row)
    {
        var cells = new List<Vector2Int>();
        for (var r = kind.rows - 1; r >= 0; r--)
        for (var c = kind.columns - 1; c >= 0; c--)
            cells.Add(new Vector2Int(column + c, row + r));
        return cells;
    }

    /// <summary>The units the arrangement fields.</summary>
    public static int Count(RosterKind kind, int budget) => Fill(kind, budget).mList.Count;
}
