/*
 * Tests the matrix tool, which sets soldier kinds against each other at an equal budget.
 * MatrixArrangement is checked for how it fills the grid, and MatrixRun for giving the same scores
 * whatever the number of threads. The remaining tests go through Run to MatrixCommand and look at
 * exit codes, messages and the files left in a temporary folder. The battle counts they expect
 * come from ordered pairs of kinds times the number of seeds.
 */
using Warline.Platform;
using Warline.Sim.Matrix;
using Warline.Sim.Tools;
using Warline.UI.Battle;

namespace Warline.Sim.Tests.LevelTools;

public sealed class MatrixTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("warline-matrix");
    private static readonly Roster Roster = Roster.Load(AssetPaths.FindRoot()!, TextWriter.Null)!;

    public void Dispose() => dir.Delete(true);

    /// <summary>
    /// The token comes first so that the options can follow as params; a token already cancelled
    /// gives a stopped run.
    /// </summary>
    private static (int code, string output, string errors) Run(CancellationToken stop, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = MatrixCommand.Run(args, output, errors, stop);
        return (code, output.ToString(), errors.ToString());
    }

    [Theory]
    // A cheap kind is held back by the grid, not the budget; two-cell and four-cell kinds fill two columns at a time.
    [InlineData("FootMan06", 600, 40)]
    [InlineData("FootMan06", 5000, 42)]
    [InlineData("Knight03", 600, 17)]
    [InlineData("Knight03", 5000, 18)]
    [InlineData("Robot06", 600, 7)]
    [InlineData("Robot06", 5000, 9)]
    [InlineData("Angel06", 99, 0)]
    public void The_arrangement_fills_the_front_columns_until_the_budget_or_the_grid_is_spent(string kind, int budget, int units)
    {
        var k = Roster.Find(kind)!;
        var record = MatrixArrangement.Fill(k, budget);
        Assert.Equal(units, record.mList.Count);
        // A unit is bought whole or not at all: Angel06 costs 100, so a budget of 99 gives none.
        Assert.True(units * k.cost <= budget);
        // Each unit must cover a full footprint of its kind's width and height, not just the right
        // number of cells.
        Assert.All(record.mList, e => Assert.True(UnitFootprint.Fits(new Vector2Int(k.width, k.height), e.pointList)));
        var cells = record.mList.SelectMany(e => e.pointList).ToList();
        // A cell listed twice would mean that two units overlap.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        // Front first: no column is used while a column before it has room for another unit.
        Assert.True(cells.Count == 0 || cells.Max(c => c.x) < (units + ArmyRows(k) - 1) / ArmyRows(k) * k.columns);
    }

    /// <summary>
    /// How many units of the kind stand above one another in the grid's height; the whole division
    /// drops rows too few for another unit. The test above rounds up with it: if 6 fit, 17 units
    /// need (17 + 5) / 6 = 3 stacks, each as wide as the kind's columns.
    /// </summary>
    private static int ArmyRows(RosterKind k) => BattleGridManager.GridMapY / k.rows;

    [Fact]
    public void The_matrix_ends_the_same_on_one_thread_and_on_several()
    {
        var kinds = new[] { "FootMan06", "Archer04", "Knight03", "Robot03" }.Select(n => Roster.Find(n)!).ToList();
        var options = new MatrixOptions { budget = 150, seeds = 2, maxSeconds = 60 };
        // The same options object serves both runs, so the thread count is the only thing that
        // differs.
        options.threads = 1;
        var serial = MatrixRun.Run(kinds, options, AssetPaths.FindRoot()!, CancellationToken.None);
        options.threads = 6;
        var parallel = MatrixRun.Run(kinds, options, AssetPaths.FindRoot()!, CancellationToken.None);
        // Four kinds make 4 x 3 = 12 ordered pairs, and two seeds make 24 battles. Each pair of
        // kinds thus meets four times, twice each way round, which is the sum checked below.
        Assert.Equal(24, serial.played);
        Assert.Equal(serial.score, parallel.score);
        Assert.Equal(serial.timeouts, parallel.timeouts);
        // A cell and its mirror share the battles between the two kinds.
        for (var a = 0; a < kinds.Count; a++)
        for (var b = 0; b < kinds.Count; b++)
            if (a != b) Assert.Equal(4, serial.score[a, b] + serial.score[b, a]);
    }

    [Fact]
    public void A_run_writes_its_table_csv_and_heat_map()
    {
        var (code, output, _) = Run(CancellationToken.None, "--kinds", "FootMan06,Knight03,Prophet05", "--seeds", "1", "--budget", "120", "--out", dir.FullName);
        Assert.Equal(0, code);
        Assert.Contains("matrix of 3 kinds, budget 120: 6 of 6 battles", output);
        Assert.Contains("陷阵 Knight03", output);
        var csv = File.ReadAllLines(Path.Combine(dir.FullName, "matrix.csv"));
        Assert.Equal("row_kind,row_name,column_kind,column_name,budget,battles,row_score,timeouts,row_win_rate", csv[0]);
        // A header and one row for each ordered pair of the three kinds; a kind is not set against
        // itself.
        Assert.Equal(1 + 6, csv.Length);
        // The 2 is the number of battles: one seed, played both ways round. The prefix stops
        // before the score, which depends on how the battles go.
        Assert.StartsWith("FootMan06,禁卫,Knight03,陷阵,120,2,", csv[1]);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(Path.Combine(dir.FullName, "matrix.png"))[..4]);
        // No temporary file may be left beside the finished ones.
        Assert.Empty(Directory.GetFiles(dir.FullName, "*.tmp"));
    }

    [Fact]
    public void A_stopped_run_writes_what_it_finished_under_partial_names_and_exits_130()
    {
        // The token is cancelled before the run starts, so the count of finished battles is surely
        // 0.
        using var stop = new CancellationTokenSource();
        stop.Cancel();
        var (code, output, _) = Run(stop.Token, "--kinds", "FootMan06,Knight03", "--out", dir.FullName);
        Assert.Equal(ToolInputs.Stopped, code);
        // Two ordered pairs at the default of four seeds make 8 battles.
        Assert.Contains("0 of 8 battles", output);
        Assert.Contains("incomplete", output);
        Assert.True(File.Exists(Path.Combine(dir.FullName, "matrix.partial.csv")));
        Assert.True(File.Exists(Path.Combine(dir.FullName, "matrix.partial.png")));
        // A partial table must not be found under the name of a finished one.
        Assert.False(File.Exists(Path.Combine(dir.FullName, "matrix.csv")));

        // Without --kinds every soldier of the roster is in the plan.
        var all = Run(stop.Token, "--out", dir.FullName);
        Assert.Equal(ToolInputs.Stopped, all.code);
        // 38 x 37 = 1406 ordered pairs, times four seeds, make 5624. Both the kind count and this
        // total change when the roster gains or loses a soldier.
        Assert.Contains("matrix of 38 kinds, budget 600: 0 of 5624 battles", all.output);
    }

    public static TheoryData<string[], string> BadInput => new()
    {
        { new[] { "--speed", "2" }, "unknown option --speed" },
        { new[] { "--seeds", "0" }, "option --seeds: \"0\" is not a whole number from 1 to 1000" },
        { new[] { "--threads" }, "option --threads needs a value" },
        { new[] { "--kinds", "FootMan06" }, "names fewer than two kinds" },
        { new[] { "--kinds", "FootMan06,Thief" }, "\"Thief\" is no soldier kind of the roster" },
        { new[] { "--kinds", "FootMan06,Angel06", "--budget", "50" }, "50 does not pay for one 复仇天使 Angel06 (cost 100)" },
        { new[] { "--max-seconds", "0" }, "option --max-seconds: \"0\" is not a number of seconds above 0" },
    };

    [Theory, MemberData(nameof(BadInput))]
    public void Bad_options_are_named_and_exit_with_2_writing_nothing(string[] args, string named)
    {
        // The output folder is appended last, so --threads in its case is followed by --out, which
        // must not pass for its value.
        var (code, output, errors) = Run(CancellationToken.None, args.Concat(new[] { "--out", dir.FullName }).ToArray());
        Assert.Equal(2, code);
        Assert.Contains(named, errors);
        Assert.Empty(output);
        // The folder exists from the start, so the check is that nothing was put in it.
        Assert.Empty(dir.GetFiles());
    }

    [Fact]
    public void An_output_folder_that_cannot_be_written_is_named_before_any_battle()
    {
        // A folder inside a plain file can be made by nobody, root included.
        var file = Path.Combine(dir.FullName, "plain");
        File.WriteAllText(file, "");
        var (code, _, errors) = Run(CancellationToken.None, "--kinds", "FootMan06,Knight03", "--out", Path.Combine(file, "out"));
        Assert.Equal(2, code);
        Assert.Contains($"the output folder {Path.Combine(file, "out")} cannot be written", errors);
    }
}
