/*
 * Times the physics box query alone: Setup plays a field for 90 ticks and records one point per
 * unit, then Query searches around each point without stepping the field, so invocations repeat
 * the same searches.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Bench;

/// <summary>One attack-box query per unit of a full 168-unit field.</summary>
[MemoryDiagnoser]
public class OverlapBenchmark
{
    private FullField field = null!;
    private Vector2[] centers = null!;
    private readonly List<BoxCollider> buffer = new();

    [GlobalSetup]
    public void Setup()
    {
        field = new FullField();
        field.Step(90);
        var grid = BattleGridManager.It!;
        centers = grid.ourTransform.Children.Concat(grid.enemyTransform.Children)
            .Select(go => new Vector2(go.transform.position.X, go.transform.position.Y + 0.4f)).ToArray();
    }

    [Benchmark(OperationsPerInvoke = 168)]
    public int Query()
    {
        var found = 0;
        foreach (var c in centers)
        {
            field.scene.Physics.OverlapBox(c, new Vector2(5, 2.6f), buffer);
            found += buffer.Count;
        }
        // Returned so that the JIT cannot discard the counting as unused.
        return found;
    }
}
