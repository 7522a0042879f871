/*
 * Formats a matrix result as text in two ways and writes nothing itself. Table gives a headline, a
 * ranking by mean win rate and a square grid of percentages, while Csv gives a row for each cell
 * that saw battles. Both read the rates from the result and cope with a run stopped early, where
 * some cells may have none.
 */
using System.Globalization;
using System.Text;

namespace Warline.Sim.Matrix;

/// <summary>The matrix as text: a ranking and the grid of win rates for standard output, and a CSV of every cell.</summary>
public static class MatrixReport
{
    /// <summary>
    /// Keeps the decimal point whatever the machine's locale; a decimal comma would split a CSV
    /// field in two.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static string Table(MatrixResult m)
    {
        var text = new StringBuilder();
        var n = m.kinds.Count;
        text.AppendLine(string.Format(C, "matrix of {0} kinds, budget {1}: {2} of {3} battles in {4:0.0} s on {5} threads ({6:0.0} battles/s){7}",
            n, m.budget, m.played, m.planned, m.seconds, m.threads, m.battlesPerSecond, m.complete ? "" : " — stopped early, incomplete"));
        text.AppendLine();
        text.AppendLine("rank  #   kind                     cost units  mean win rate");
        // Holds indexes into the kinds, best mean first. A kind without a mean counts as -1 and so
        // falls below a true 0, and ties keep the order of the kinds.
        var order = Enumerable.Range(0, n).OrderByDescending(i => double.IsNaN(m.Mean(i)) ? -1 : m.Mean(i)).ThenBy(i => i).ToList();
        for (var r = 0; r < order.Count; r++)
        {
            var k = m.kinds[order[r]];
            // The second column is the kind's place in the result, not its rank. The grid below
            // uses the same number: a kind at index 4 that ranks first shows 1 and then 5.
            text.AppendLine(string.Format(C, "{0,4}  {1,-3} {2,-24} {3,4} {4,5}  {5,6:0.0}%",
                r + 1, order[r] + 1, Pad(k.label, 24), k.cost, MatrixArrangement.Count(k, m.budget), 100 * m.Mean(order[r])));
        }
        text.AppendLine();
        text.AppendLine("win rate (%) of the row kind against the column kind, kinds by number as above:");
        text.Append("     ");
        for (var c = 0; c < n; c++) text.Append(string.Format(C, "{0,4}", c + 1));
        text.AppendLine();
        for (var r = 0; r < n; r++)
        {
            text.Append(string.Format(C, "{0,4} ", r + 1));
            // A cell without a rate shows a dot, which keeps it apart from a 0 for a kind that
            // lost every battle. Both forms are four characters wide, to match the header.
            for (var c = 0; c < n; c++)
                text.Append(double.IsNaN(m.Rate(r, c)) ? "   ·" : string.Format(C, "{0,4:0}", 100 * m.Rate(r, c)));
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>One line per ordered pair of different kinds that met.</summary>
    public static string Csv(MatrixResult m)
    {
        var text = new StringBuilder("row_kind,row_name,column_kind,column_name,budget,battles,row_score,timeouts,row_win_rate\n");
        for (var r = 0; r < m.kinds.Count; r++)
        for (var c = 0; c < m.kinds.Count; c++)
        {
            // Skips the cells without battles, which have no rate to give. A pair that met can
            // appear twice, once with each kind as the row.
            if (m.battles[r, c] == 0) continue;
            // The rate is a fraction here and a percentage in the table: 0.75 is written as 0.7500
            // there as 75.
            text.AppendLine(string.Format(C, "{0},{1},{2},{3},{4},{5},{6:0.#},{7},{8:0.0000}",
                m.kinds[r].name, m.kinds[r].chineseName, m.kinds[c].name, m.kinds[c].chineseName, m.budget,
                m.battles[r, c], m.score[r, c], m.timeouts[r, c], m.Rate(r, c)));
        }
        return text.ToString();
    }

    /// <summary>Pads to a width counting a Chinese character as two columns, as a terminal draws it.</summary>
    private static string Pad(string text, int width)
    {
        // Two Chinese characters and three Latin letters count as 2 * 2 + 3 = 7. Text wider than
        // the limit comes back uncut; without the floor of 0 the string constructor would throw on
        // a negative count.
        var used = text.Sum(ch => ch > 0x2E80 ? 2 : 1);
        return text + new string(' ', Math.Max(0, width - used));
    }
}
