using BenchmarkDotNet.Attributes;

namespace Warline.Bench;

/// <summary>Thirty simulated seconds of the full field with eight casters casting every two seconds; figures are per tick (1/60 s).</summary>
[MemoryDiagnoser]
public class SkillTickBenchmark
{
    private const int Ticks = 1800;
    private FullField field = null!;

    [IterationSetup]
    public void Setup()
    {
        field = new FullField(casters: true);
        field.Step(60);
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick() => field.Step(Ticks);
}
