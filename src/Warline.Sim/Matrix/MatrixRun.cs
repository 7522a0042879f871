using System.Diagnostics;
using Warline.Config;
using Warline.Sim.Tools;

namespace Warline.Sim.Matrix;

/// <summary>
/// Plays the matrix: for every pair of kinds, every seed and both sides, one battle of the pair's
/// arrangements, on all the threads asked for.
/// </summary>
public static class MatrixRun
{
    /// <summary>One battle of the plan: the pair, the seed and whether the first kind stands on the enemy's side.</summary>
    public readonly record struct Battle(int a, int b, int seed, bool swapped);

    public static List<Battle> Plan(int kinds, int seeds, int firstSeed)
    {
        var plan = new List<Battle>();
        for (var a = 0; a < kinds; a++)
        for (var b = a + 1; b < kinds; b++)
        for (var s = 0; s < seeds; s++)
        {
            plan.Add(new Battle(a, b, firstSeed + s, false));
            plan.Add(new Battle(a, b, firstSeed + s, true));
        }
        return plan;
    }

    public static MatrixResult Run(IReadOnlyList<RosterKind> kinds, MatrixOptions options, string assetsRoot, CancellationToken stop, Action? done = null)
    {
        var plan = Plan(kinds.Count, options.seeds, options.seed);
        var clock = Stopwatch.StartNew();
        var outcomes = BatchRunner.Run(plan.Count, options.threads, i => Play(kinds, plan[i], options, assetsRoot), stop, done);
        var result = new MatrixResult(kinds, options.budget) { planned = plan.Count, threads = options.threads };
        for (var i = 0; i < plan.Count; i++)
            if (outcomes[i] is { } outcome) result.Add(plan[i].a, plan[i].b, outcome);
        result.seconds = clock.Elapsed.TotalSeconds;
        return result;
    }

    /// <summary>The outcome as seen from the battle's first kind.</summary>
    private static string Play(IReadOnlyList<RosterKind> kinds, Battle battle, MatrixOptions options, string assetsRoot)
    {
        var first = MatrixArrangement.Fill(kinds[battle.a], options.budget);
        var second = MatrixArrangement.Fill(kinds[battle.b], options.budget);
        var sim = new SimOptions { seed = battle.seed, maxSeconds = options.maxSeconds };
        var outcome = battle.swapped ? SimBattle.Run(second, first, sim, assetsRoot).outcome : SimBattle.Run(first, second, sim, assetsRoot).outcome;
        if (!battle.swapped) return outcome;
        return outcome switch { "Victory" => "Lose", "Lose" => "Victory", _ => outcome };
    }
}
