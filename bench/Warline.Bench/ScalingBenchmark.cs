using BenchmarkDotNet.Attributes;

namespace Warline.Bench;

/// <summary>
/// Thirty simulated seconds of fields of 42 to 336 units; figures are per tick. Divided by the
/// units, the cost per unit stays about flat while every search costs the same whatever the field.
/// </summary>
[MemoryDiagnoser]
public class ScalingBenchmark
{
    public static readonly int[] Sizes = { 42, 84, 168, 336 };
    private const int Ticks = 1800;
    private FullField field = null!;

    [Params(42, 84, 168, 336)]
    public int Units { get; set; }

    [IterationSetup]
    public void Setup()
    {
        field = new FullField(units: Units);
        field.Step(60);
    }

    [Benchmark(OperationsPerInvoke = Ticks)]
    public void Tick() => field.Step(Ticks);
}
