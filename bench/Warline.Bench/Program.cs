using System.Diagnostics;
using BenchmarkDotNet.Running;
using Warline.Bench;

// "quick" prints the headline figures of the full field without BenchmarkDotNet's statistics.
if (args.Length > 0 && args[0] == "quick")
{
    Warline.Platform.Log.ConsoleEnabled = false;
    for (var warm = 0; warm < 3; warm++) new FullField(warm + 2, casters: warm == 2).Step(1500); // let the JIT settle
    foreach (var casters in new[] { false, true })
    {
        var field = new FullField(casters: casters);
        var units = field.Units;
        field.Step(60);
        const int ticks = 3000;
        var casts = field.Casts;
        var peak = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var t = 0; t < ticks; t++)
        {
            field.Step(1);
            if (casters) peak = Math.Max(peak, field.Effects);
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var simulated = ticks * FullField.Dt;
        var skills = casters ? $", with 8 casters: {field.Casts - casts} skills cast, up to {peak} effects at once" : "";
        Console.WriteLine($"{units} units{skills}: simulated {simulated:0.0} s in {clock.Elapsed.TotalSeconds:0.000} s = "
            + $"{simulated / clock.Elapsed.TotalSeconds:0} x real time, {bytes / ticks} bytes allocated per tick, {field.Units} units left");
    }
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program;
