using Warline.Sim.Tools;

namespace Warline.Sim.Campaign;

/// <summary>One column (two for a wide kind) of a searched formation: its kind and how many of its cells are filled.</summary>
public sealed record ArmyGene(RosterKind kind, int count)
{
    /// <summary>How many units of the kind a column holds: a hero stands alone in his two columns.</summary>
    public static int Capacity(RosterKind kind) =>
        kind.roleType == Warline.Config.RoleType.Hero ? 1 : Warline.UI.Battle.BattleGridManager.GridMapY / kind.rows;

    public int cost => kind.cost * count;
}
