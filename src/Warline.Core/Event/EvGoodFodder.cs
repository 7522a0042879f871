using Warline.Config;

namespace Warline.Event;

/// <summary>Good fodder: knights and the thief who rides gain health.</summary>
public sealed class EvGoodFodder : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Knight || u.EnglishName == "ThiefRider", u => u.HealthTimes(1.1f));
}
