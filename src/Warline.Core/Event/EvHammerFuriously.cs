using Warline.Config;

namespace Warline.Event;

/// <summary>Hammer furiously: dwarves hit harder; humans gain attack and health (a human dwarf gets both).</summary>
public sealed class EvHammerFuriously : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType == RoleType.Dwarf) u.AttackTimes(1.05f);
            if (u.RaceType == RaceType.Human) u.AttackTimes(1.05f).HealthTimes(1.05f);
        }
    }
}
