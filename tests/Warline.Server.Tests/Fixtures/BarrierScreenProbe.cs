using Warline.Client;

namespace Warline.Server.Tests.Fixtures;

/// <summary>Stands for the level panel: counts the challenge-gate fills.</summary>
public sealed class BarrierScreenProbe : IBarrierScreen
{
    public int fills;

    public void InitPvP() => fills++;
}
