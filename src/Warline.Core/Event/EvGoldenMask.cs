using Warline.Config;

namespace Warline.Event;

/// <summary>Golden mask: the lost gain health.</summary>
public sealed class EvGoldenMask : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Lost, u => u.HealthTimes(1.05f));
}
