/*
 * Runs the matrix command from arguments to exit code. The public entry ties an interrupt to a
 * cancellation token and passes it to the overload that does the work: parse the options, load the
 * roster, choose the kinds, open the output folder, run the battles, then write the CSV, the chart
 * and the table. A failed step before the battles returns the bad-input code.
 */
using Warline.Platform;
using Warline.Sim.Tools;

namespace Warline.Sim.Matrix;

/// <summary><c>warline-sim matrix</c>: which kinds beat which for the same money.</summary>
public static class MatrixCommand
{
    public const string Name = "matrix";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        using var interrupt = new Interrupt();
        return Run(args, output, errors, interrupt.token);
    }

    public static int Run(string[] args, TextWriter output, TextWriter errors, CancellationToken stop)
    {
        var options = MatrixOptions.Parse(args, out var error);
        if (error != null)
        {
            errors.WriteLine($"warline-sim matrix: {error}");
            errors.WriteLine(MatrixOptions.Usage);
            return SimCommand.BadInput;
        }
        // Everything that can be refused is checked before the first battle, so a bad option or
        // folder does not cost a full run.
        var root = ToolInputs.AssetsRoot(errors);
        if (root == null) return SimCommand.BadInput;
        var roster = Roster.Load(root, errors);
        if (roster == null) return SimCommand.BadInput;
        var kinds = Kinds(roster, options, errors);
        if (kinds == null || !ToolInputs.Font(root, errors)) return SimCommand.BadInput;
        var folder = OutputFolder.Open(options.output, errors);
        if (folder == null) return SimCommand.BadInput;

        // Each unordered pair meets on every seed twice, once from either side: 4 kinds on 4 seeds
        // make 6 * 4 * 2 = 48 battles.
        var total = kinds.Count * (kinds.Count - 1) / 2 * options.seeds * 2;
        var result = Progress.For(errors).Run($"matrix {kinds.Count} kinds", total, done => MatrixRun.Run(kinds, options, root, stop, done));

        // A run stopped early is written under names of its own, never as the finished matrix.
        var stem = result.complete ? "matrix" : "matrix.partial";
        folder.WriteText(stem + ".csv", MatrixReport.Csv(result));
        folder.Write(stem + ".png", path => MatrixHeatMap.Save(result, path));
        output.Write(MatrixReport.Table(result));
        output.WriteLine($"wrote {folder.File(stem + ".csv")} and {folder.File(stem + ".png")}");
        // A stopped run has still written its partial files and table, but its exit code differs
        // from success.
        return result.complete ? 0 : ToolInputs.Stopped;
    }

    /// <summary>
    /// Keeps the order of the names given, or of the roster when none were. The first bad name or
    /// unaffordable kind ends the check with null, after its message.
    /// </summary>
    private static List<RosterKind>? Kinds(Roster roster, MatrixOptions options, TextWriter errors)
    {
        var kinds = new List<RosterKind>();
        foreach (var name in options.kinds ?? roster.Soldiers.Select(k => k.name).ToList())
        {
            var kind = roster.Find(name);
            if (kind == null || kind.roleType >= Warline.Config.RoleType.Hero)
            {
                errors.WriteLine($"warline-sim matrix: option --kinds: \"{name}\" is no soldier kind of the roster");
                return null;
            }
            // A unit dearer than the budget would leave MatrixArrangement.Fill with an empty
            // formation.
            if (kind.cost > options.budget)
            {
                errors.WriteLine($"warline-sim matrix: option --budget: {options.budget} does not pay for one {kind.label} (cost {kind.cost})");
                return null;
            }
            kinds.Add(kind);
        }
        return kinds;
    }
}
