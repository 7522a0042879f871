using Warline.Config;

namespace Warline.Event;

/// <summary>
/// Heavy rain: prophets hit harder; otherwise fish men gain health; otherwise dragons hit weaker; and every unit
/// one cell tall moves slower.
/// </summary>
public sealed class EvRainC : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType == RoleType.Prophet) u.AttackTimes(1.1f);
            else if (u.EnglishName == "FishMan") u.HealthTimes(1.1f);
            else if (u.RoleType == RoleType.Dragon) u.AttackTimes(0.9f);
            if (u.Size.y == 1) u.MoveAdd(-0.2f);
        }
    }
}
