using Warline.Config;

namespace Warline.Event;

/// <summary>Failing blood: trolls lose health and attack speed.</summary>
public sealed class EvBloodFailure : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Troll, u => u.HealthTimes(0.95f).SpeedAdd(-0.1f));
}
