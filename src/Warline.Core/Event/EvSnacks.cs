using Warline.Config;

namespace Warline.Event;

/// <summary>Snacks: wolf riders crit a little more often and gain health.</summary>
public sealed class EvSnacks : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.WolfRider, u => u.CritAdd(0.05f).HealthTimes(1.1f));
}
