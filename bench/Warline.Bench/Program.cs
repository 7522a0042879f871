using System.Diagnostics;
using BenchmarkDotNet.Running;
using Warline.Bench;

// "quick" prints the headline figures of the full field without BenchmarkDotNet's statistics:
// plain, with eight casters, with the game's heroes, and the cost per unit as the field grows.
if (args.Length > 0 && args[0] == "quick")
{
    Warline.Platform.Log.ConsoleEnabled = false;
    for (var warm = 0; warm < 4; warm++) new FullField(warm + 2, casters: warm == 2, heroes: warm == 3).Step(1500); // let the JIT settle
    // Each figure is the fastest of three runs of the same battle: a busy machine only ever slows a run.
    const int runs = 3;
    foreach (var (casters, heroes) in new[] { (false, false), (true, false), (false, true) })
    {
        FullField field = null!;
        int units = 0, casts = 0, peak = 0;
        (double seconds, long bytes, long unitTicks) best = (double.MaxValue, 0, 0);
        const int ticks = 3000;
        for (var run = 0; run < runs; run++)
        {
            field = new FullField(casters: casters, heroes: heroes);
            units = field.Units;
            field.Step(60);
            casts = field.Casts;
            peak = 0;
            var f = field;
            var measured = Run(field, ticks, () => peak = Math.Max(peak, f.Effects));
            if (measured.seconds < best.seconds) best = measured;
        }
        var (seconds, bytes, _) = best;
        var simulated = ticks * FullField.Dt;
        var skills = casters || heroes
            ? $", with {(casters ? "8 casters" : "5 heroes")}: {field.Casts - casts} skills cast, up to {peak} effects at once"
            : "";
        Console.WriteLine($"{units} units{skills}: simulated {simulated:0.0} s in {seconds:0.000} s = "
            + $"{simulated / seconds:0} x real time, {bytes / ticks} bytes allocated per tick, {field.Units} units left");
    }
    // The same 50 seconds on fields of four sizes: a search that grew with the field would show here.
    Console.WriteLine("units  x real time  ns per unit per tick  units left");
    foreach (var size in ScalingBenchmark.Sizes)
    {
        const int ticks = 3000;
        FullField field = null!;
        (double seconds, long bytes, long unitTicks) best = (double.MaxValue, 0, 0);
        for (var run = 0; run < runs; run++)
        {
            field = new FullField(units: size);
            field.Step(60);
            var measured = Run(field, ticks, null);
            if (measured.seconds < best.seconds) best = measured;
        }
        var (seconds, _, unitTicks) = best;
        Console.WriteLine($"{size,5}  {ticks * FullField.Dt / seconds,11:0}  {seconds * 1e9 / unitTicks,20:0.0}  {field.Units,10}");
    }
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

// Steps the field one tick at a time: seconds taken, bytes allocated, and units stepped summed over the ticks.
static (double seconds, long bytes, long unitTicks) Run(FullField field, int ticks, Action? each)
{
    long unitTicks = 0;
    double seconds = 0;
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var t = 0; t < ticks; t++)
    {
        unitTicks += field.Units;
        var start = Stopwatch.GetTimestamp();
        field.Step(1);
        seconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        each?.Invoke();
    }
    return (seconds, GC.GetAllocatedBytesForCurrentThread() - before, unitTicks);
}

public partial class Program;
