using Warline.Config;

namespace Warline.Event;

/// <summary>Heavy iron: footmen gain health but lose attack.</summary>
public sealed class EvBigIron : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.FootMan, u => u.HealthTimes(1.1f).AttackTimes(0.95f));
}
