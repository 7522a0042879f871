using BenchmarkDotNet.Attributes;

namespace Warline.Bench;

/// <summary>Thirty simulated seconds of a 168-unit field; figures are per tick (1/60 s).</summary>
[MemoryDiagnoser]
public class BattleTickBenchmark
{
    private const int Ticks = 1800;
    private FullField field = null!;

    [IterationSetup]
    public void Setup()
    {
        field = new FullField();
        field.Step(60); // one second in: every unit walking, the first shells in the air
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick() => field.Step(Ticks);
}
