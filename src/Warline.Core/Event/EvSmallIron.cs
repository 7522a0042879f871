using Warline.Config;

namespace Warline.Event;

/// <summary>Light iron: footmen gain a little health.</summary>
public sealed class EvSmallIron : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.FootMan, u => u.HealthTimes(1.05f));
}
