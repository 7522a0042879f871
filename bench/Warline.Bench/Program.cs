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

// "allocs" steps each field one tick at a time from one second in to thirty-one and tells the
// bytes allocated over those ticks and on which ticks they were, for finding what still allocates.
if (args.Length > 0 && args[0] == "allocs")
{
    // "allocs FIELD N" plays that field N times over, for an allocation profile of the measured ticks.
    Warline.Platform.Log.ConsoleEnabled = false;
    for (var warm = 0; warm < 3; warm++) new FullField(warm + 2, casters: warm == 1, heroes: warm == 2).Step(1860);
    var only = args.Length > 1 ? args[1] : null;
    var repeat = args.Length > 2 ? int.Parse(args[2]) : 1;
    foreach (var (name, casters, heroes) in new[] { ("plain", false, false), ("casters", true, false), ("heroes", false, true) })
    for (var round = 0; round < repeat; round++)
    {
        if (only != null && only != name) continue;
        var field = new FullField(casters: casters, heroes: heroes);
        field.Step(60);
        long total = 0;
        var ticks = new List<string>();
        // Every thread's allocations too, as BenchmarkDotNet counts them: work the battle hands to others
        // shows here. Read around each tick, so that this loop's own notes of the ticks do not count.
        long allThreads = 0;
        for (var t = 60; t < 1860; t++)
        {
            var everywhere = GC.GetTotalAllocatedBytes(true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            MeasuredTick(field);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allThreads += GC.GetTotalAllocatedBytes(true) - everywhere;
            total += bytes;
            if (bytes > 0) ticks.Add($"{t}:{bytes}");
        }
        if (round > 0) continue;
        Console.WriteLine($"{name}: {total} bytes over 1800 ticks ({total / 1800.0:0.0} per tick; all threads {allThreads}), on {ticks.Count} ticks; "
            + $"{Warline.Flight.FlyShellPool.It?.TotalCount} shells, {Warline.Flight.HealthPointsPool.It?.TotalCount} numbers made");
        if (ticks.Count > 0) Console.WriteLine("  " + string.Join(" ", ticks.Take(200)));
    }
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

// A tick of the part measured, apart on the stack from the set-up's ticks.
[System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
static void MeasuredTick(FullField field) => field.Step(1);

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
