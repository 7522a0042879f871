using Warline.Config;

namespace Warline.Event;

/// <summary>Earthquake: every unit on the ground moves slower.</summary>
public sealed class EvEarthquakeA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.ServiceType != ServiceType.FlightUnit, u => u.MoveAdd(-0.2f));
}
