using Warline.Config;

namespace Warline.Event;

/// <summary>Brawl: the depraved crit more often but lose health.</summary>
public sealed class EvBrawlA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Depraved, u => u.CritAdd(0.1f).HealthTimes(0.95f));
}
