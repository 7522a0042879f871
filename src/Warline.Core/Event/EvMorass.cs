using Warline.Config;

namespace Warline.Event;

/// <summary>Morass: every unit on the ground moves slower, a fortress much slower.</summary>
public sealed class EvMorass : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.ServiceType == ServiceType.FlightUnit) continue;
            u.MoveAdd(-0.2f);
            if (u.ServiceType == ServiceType.Fortress) u.MoveAdd(-0.3f);
        }
    }
}
