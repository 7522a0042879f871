using Warline.Config;

namespace Warline.Event;

/// <summary>Shortage of armour: footmen lose health.</summary>
public sealed class EvShortageArmor : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.FootMan, u => u.HealthTimes(0.9f));
}
