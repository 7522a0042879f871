using Warline.Config;
using Warline.UI.Battle;

namespace Warline.Sim.Tools;

/// <summary>A kind of the roster: class name, Chinese name, the land that brings it (0 from the start), cost and size.</summary>
public sealed record RosterKind(string name, string chineseName, int worldId, int cost, RoleType roleType, int width, int height)
{
    /// <summary>Columns and rows its footprint takes on the grid.</summary>
    public int columns => UnitFootprint.CellCount(new Warline.Platform.Vector2Int(width, height)) == 1 ? 1 : 2;
    public int rows => UnitFootprint.CellCount(new Warline.Platform.Vector2Int(width, height)) == 4 ? 2 : 1;

    public string label => $"{chineseName} {name}";
}
