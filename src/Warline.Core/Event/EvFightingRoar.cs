using Warline.Config;

namespace Warline.Event;

/// <summary>Fighting roar: wolf riders hit harder and crit more often.</summary>
public sealed class EvFightingRoar : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.WolfRider, u => u.AttackTimes(1.1f).CritAdd(0.1f));
}
