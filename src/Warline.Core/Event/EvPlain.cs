using Warline.Config;

namespace Warline.Event;

/// <summary>Open plain: knights gain health.</summary>
public sealed class EvPlain : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Knight, u => u.HealthTimes(1.1f));
}
