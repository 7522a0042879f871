using Warline.Config;

namespace Warline.Event;

/// <summary>Dark energy: skull mages hit harder and faster but lose health.</summary>
public sealed class EvDarkEnergy : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Skull, u => u.AttackTimes(1.05f).SpeedAdd(0.1f).HealthTimes(0.9f));
}
