using Warline.Sim.Tools;

namespace Warline.Sim.Matrix;

/// <summary>
/// The matrix's battles counted per pair: the row kind's score against the column kind (a win 1, a
/// battle that runs out of time ½), so that a cell and its mirror add up to the battles between them.
/// </summary>
public sealed class MatrixResult(IReadOnlyList<RosterKind> kinds, int budget)
{
    public IReadOnlyList<RosterKind> kinds { get; } = kinds;
    public int budget { get; } = budget;
    public double[,] score { get; } = new double[kinds.Count, kinds.Count];
    public int[,] battles { get; } = new int[kinds.Count, kinds.Count];
    public int[,] timeouts { get; } = new int[kinds.Count, kinds.Count];
    /// <summary>Battles planned and played; fewer played after a stop.</summary>
    public int planned;
    public int played;
    public double seconds;
    public int threads;

    public bool complete => played == planned;

    /// <summary>Books one battle between row <paramref name="a"/> and column <paramref name="b"/>: "Victory" and "Lose" as seen from a.</summary>
    public void Add(int a, int b, string outcomeForA)
    {
        var forA = outcomeForA switch { "Victory" => 1.0, "Lose" => 0.0, _ => 0.5 };
        score[a, b] += forA;
        score[b, a] += 1 - forA;
        battles[a, b]++;
        battles[b, a]++;
        if (forA == 0.5)
        {
            timeouts[a, b]++;
            timeouts[b, a]++;
        }
        played++;
    }

    /// <summary>The row kind's win rate against the column kind; NaN for a kind against itself or a pair not played.</summary>
    public double Rate(int row, int column) => battles[row, column] == 0 ? double.NaN : score[row, column] / battles[row, column];

    /// <summary>A kind's mean win rate over the kinds it met.</summary>
    public double Mean(int row)
    {
        var rates = Enumerable.Range(0, kinds.Count).Select(c => Rate(row, c)).Where(r => !double.IsNaN(r)).ToList();
        return rates.Count == 0 ? double.NaN : rates.Average();
    }

    public double battlesPerSecond => seconds <= 0 ? 0 : played / seconds;
}
