using Warline.Config;

namespace Warline.Event;

/// <summary>Equipment trial: robots gain attack and health.</summary>
public sealed class EvEquipTrial : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Robot, u => u.AttackTimes(1.05f).HealthTimes(1.05f));
}
