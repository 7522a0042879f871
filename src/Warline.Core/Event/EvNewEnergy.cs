using Warline.Config;

namespace Warline.Event;

/// <summary>New energy: robots attack faster but lose health.</summary>
public sealed class EvNewEnergy : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Robot, u => u.SpeedAdd(0.2f).HealthTimes(0.9f));
}
