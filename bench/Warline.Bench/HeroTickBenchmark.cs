using BenchmarkDotNet.Attributes;

namespace Warline.Bench;

/// <summary>Thirty simulated seconds of the full field with five of the game's heroes casting about every two seconds; figures are per tick (1/60 s).</summary>
[MemoryDiagnoser]
public class HeroTickBenchmark
{
    private const int Ticks = 1800;
    private FullField field = null!;

    [IterationSetup]
    public void Setup()
    {
        field = new FullField(heroes: true);
        field.Step(60);
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick() => field.Step(Ticks);
}
