using Warline.Config;

namespace Warline.Event;

/// <summary>Rain: prophets hit harder; otherwise fish men gain health; otherwise dragons hit weaker.</summary>
public sealed class EvRainB : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType == RoleType.Prophet) u.AttackTimes(1.1f);
            else if (u.EnglishName == "FishMan") u.HealthTimes(1.05f);
            else if (u.RoleType == RoleType.Dragon) u.AttackTimes(0.95f);
        }
    }
}
