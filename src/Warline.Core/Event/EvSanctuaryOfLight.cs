using Warline.Config;

namespace Warline.Event;

/// <summary>Sanctuary of light: priests gain health.</summary>
public sealed class EvSanctuaryOfLight : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Priest, u => u.HealthTimes(1.1f));
}
