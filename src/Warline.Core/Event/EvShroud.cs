using Warline.Config;

namespace Warline.Event;

/// <summary>Shroud: priests and angels hit harder; otherwise wolves and demons lose health.</summary>
public sealed class EvShroud : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType is RoleType.Priest or RoleType.Angel) u.AttackTimes(1.05f);
            else if (u.EnglishName == "Wolf" || u.RaceType == RaceType.Demon) u.HealthTimes(0.95f);
        }
    }
}
