using Warline.Config;

namespace Warline.Event;

/// <summary>Blood rage: trolls gain health and attack speed.</summary>
public sealed class EvBloodRageB : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Troll, u => u.HealthTimes(1.05f).SpeedAdd(0.1f));
}
