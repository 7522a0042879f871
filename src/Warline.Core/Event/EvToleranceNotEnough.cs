using Warline.Config;

namespace Warline.Event;

/// <summary>Short of patience: ninjas hit weaker and slower.</summary>
public sealed class EvToleranceNotEnough : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Ninja, u => u.AttackTimes(0.9f).SpeedAdd(-0.1f));
}
