using BenchmarkDotNet.Attributes;

namespace Warline.Bench;

/// <summary>
/// The plain field, the casters' and the heroes' as their own benchmarks measure them (a fresh
/// field 60 ticks in, then thirty simulated seconds; figures per tick), once the JIT has settled:
/// before the first iteration, whole battles of every field are played and the runtime is given
/// a second to finish compiling the hot code. A short job of the fields' own benchmarks measures
/// partly code still in its first tiers (the casters' field most), as a one-battle process runs
/// it. What stays of the heroes' figure is the battle itself: its first thirty seconds are its
/// most crowded, and most of its units fall in them.
/// </summary>
[MemoryDiagnoser]
public class WarmTickBenchmark
{
    private const int Ticks = 1800;
    private const int WarmBattles = 10;
    private FullField field = null!;

    [Params("plain", "casters", "heroes")]
    public string Field { get; set; } = "plain";

    private FullField New() => new(casters: Field == "casters", heroes: Field == "heroes");

    [GlobalSetup]
    public void Warm()
    {
        Warline.Platform.Log.ConsoleEnabled = false;
        for (var i = 0; i < WarmBattles; i++)
        {
            new FullField().Step(3060);
            new FullField(casters: true).Step(3060);
            new FullField(heroes: true).Step(3060);
        }
        // The tiered compiler promotes hot code in the background, after a pause in new code.
        Thread.Sleep(1000);
    }

    [IterationSetup]
    public void Setup()
    {
        field = New();
        field.Step(60);
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick() => field.Step(Ticks);
}
