/*
 * Turns the arguments of the matrix command into a filled options object or a single error text.
 * Parse declares the options, whose readers check each value as it is converted, and then asks for
 * the first fault. A caller must look at the error before using the returned object, because a
 * fault yields one that holds only defaults.
 */
using System.CommandLine.Parsing;
using Warline.Platform;

namespace Warline.Sim.Matrix;

/// <summary>The command line of <c>warline-sim matrix</c>.</summary>
public sealed class MatrixOptions
{
    /// <summary>
    /// Null means every soldier kind of the roster; a list from the command line holds at least two
    /// distinct names.
    /// </summary>
    public List<string>? kinds;
    public int budget = DefaultBudget;
    /// <summary>
    /// Parse repeats the defaults of seeds, seed and maxSeconds as its own fallbacks, and those win
    /// on a successful parse, so a default must be changed in both places.
    /// </summary>
    public int seeds = 4;
    public int seed = 1;
    public int threads = Environment.ProcessorCount;
    public float maxSeconds = 300;
    public string output = ".";

    /// <summary>Enough for five of the dearest soldiers, and for a full grid of none but the cheapest.</summary>
    public const int DefaultBudget = 600;

    public const string Usage =
        "usage: warline-sim matrix [--kinds A,B,...] [--budget N] [--seeds N] [--seed N] [--threads N] [--max-seconds S] [--out DIR]\n" +
        "every soldier kind (or the kinds named) against every other for the same budget, on --seeds seeds from --seed, both sides swapped;\n" +
        "writes matrix.csv and matrix.png into --out (default: the current folder) and a table on standard output";

    public static MatrixOptions Parse(string[] args, out string? error)
    {
        var kinds = CommandLines.Valued<List<string>?>("--kinds", "option --kinds needs a value", ReadKinds, null);
        var budget = CountOptions.Whole("--budget", 1, 1_000_000, DefaultBudget);
        var seeds = CountOptions.Whole("--seeds", 1, 1000, 4);
        // Half of the int range leaves room to count up from the first seed: 1,073,741,823 plus
        // 999 further seeds still does not overflow.
        var seed = CountOptions.Whole("--seed", int.MinValue / 2, int.MaxValue / 2, 1);
        var threads = CountOptions.Whole("--threads", 1, 1024, Environment.ProcessorCount);
        var maxSeconds = CountOptions.Seconds("--max-seconds", SimOptions.MaxSeconds, 300f);
        var output = CommandLines.Text("--out", "option --out needs a value");
        var result = CommandLines.Parse(CommandLines.Root("matrix", kinds, budget, seeds, seed, threads, maxSeconds, output), args);
        error = CommandLines.FirstFault(result);
        // The values read are dropped as a whole, so no half-valid set of options gets out.
        if (error != null) return new MatrixOptions();
        return new MatrixOptions
        {
            // The parser hands an empty list, not the fallback, for a list option left out.
            kinds = result.GetValue(kinds) is { Count: > 0 } named ? named : null,
            budget = result.GetValue(budget),
            seeds = result.GetValue(seeds),
            seed = result.GetValue(seed),
            threads = result.GetValue(threads),
            maxSeconds = result.GetValue(maxSeconds),
            output = result.GetValue(output) ?? ".",
        };
    }

    private static List<string>? ReadKinds(ArgumentResult result, string text)
    {
        // Blank entries and repeats are dropped before counting: "A, B,,A" gives A and B, while
        // "A,A" leaves one name and is refused. Names differing only in case stay distinct.
        // Whether a name exists is checked later, against the roster.
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct().ToList();
        if (names.Count < 2) result.AddError($"option --kinds: \"{text}\" names fewer than two kinds");
        return names;
    }
}
