using Warline.Config;

namespace Warline.Event;

/// <summary>Wine party: dwarves miss more but gain health.</summary>
public sealed class EvWinePartyA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Dwarf, u => u.HitAdd(-0.1f).HealthTimes(1.1f));
}
