using Warline.Config;

namespace Warline.Event;

/// <summary>Grand sacrifice: trolls, wolf riders and shamans hit harder, and so do fish men.</summary>
public sealed class EvGrandSacrifice : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RoleType is RoleType.Troll or RoleType.WolfRider) u.AttackTimes(1.1f);
            if (u.RoleType == RoleType.ShaMan) u.AttackPlusBase(0.1f);
            if (u.EnglishName == "FishMan") u.AttackTimes(1.1f);
        }
    }
}
