using Warline.Config;

namespace Warline.Event;

/// <summary>Wine party: dwarves hit much harder; humans miss more.</summary>
public sealed class EvWinePartyB : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType == RoleType.Dwarf) u.AttackTimes(1.3f);
            if (u.RaceType == RaceType.Human) u.HitAdd(-0.1f);
        }
    }
}
