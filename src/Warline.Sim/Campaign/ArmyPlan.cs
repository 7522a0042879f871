using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;

namespace Warline.Sim.Campaign;

/// <summary>
/// A formation as the search writes it: columns of one kind each from the front back, for the main
/// formation and (on a level with two) the deputy one, and the way the science points are spent.
/// A column holds its units from the middle rows out.
/// </summary>
public sealed record ArmyPlan(IReadOnlyList<ArmyGene> main, IReadOnlyList<ArmyGene> deputy, int science)
{
    private static readonly int[] NarrowRows = { 2, 3, 1, 4, 0, 5 };
    private static readonly int[] TallRows = { 2, 0, 4 };

    public int cost => main.Concat(deputy).Sum(g => g.cost);
    public int units => main.Concat(deputy).Sum(g => g.count);

    /// <summary>The formation record of the plan, before its levels are set.</summary>
    public FormationJson Formation()
    {
        var record = new FormationJson();
        Lay(main, record.mList);
        Lay(deputy, record.dList);
        return record;
    }

    /// <summary>The columns that fit the grid; a later gene that would overflow it is left out.</summary>
    public static IEnumerable<ArmyGene> Fitting(IReadOnlyList<ArmyGene> genes)
    {
        var column = 0;
        foreach (var gene in genes)
        {
            if (column + gene.kind.columns > BattleGridManager.GridMapX) yield break;
            column += gene.kind.columns;
            yield return gene;
        }
    }

    private static void Lay(IReadOnlyList<ArmyGene> genes, List<BattleGridJson> list)
    {
        var column = 0;
        foreach (var gene in Fitting(genes))
        {
            var kind = gene.kind;
            var rows = kind.rows == 2 ? TallRows : NarrowRows;
            for (var i = 0; i < Math.Min(gene.count, ArmyGene.Capacity(kind)); i++)
            {
                var cells = new List<Vector2Int>();
                for (var r = kind.rows - 1; r >= 0; r--)
                for (var c = kind.columns - 1; c >= 0; c--)
                    cells.Add(new Vector2Int(column + c, rows[i] + r));
                list.Add(new BattleGridJson { name = kind.name, pointList = cells });
            }
            column += kind.columns;
        }
    }

    /// <summary>"3 陷阵 Knight03 | 6 禁卫 FootMan06 / deputy ... (science ap)".</summary>
    public override string ToString()
    {
        static string Side(IEnumerable<ArmyGene> genes) => string.Join(" | ", genes.Select(g => $"{g.count} {g.kind.label}"));
        var text = Side(Fitting(main));
        if (deputy.Count > 0) text += " / deputy " + Side(Fitting(deputy));
        return text + $" (science {string.Join("+", CampaignReach.SciencePlans[science])})";
    }
}
