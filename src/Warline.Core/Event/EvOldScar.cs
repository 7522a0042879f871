using Warline.Config;

namespace Warline.Event;

/// <summary>Old scars: wolf riders crit more often but lose health.</summary>
public sealed class EvOldScar : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.WolfRider, u => u.CritAdd(0.2f).HealthTimes(0.9f));
}
