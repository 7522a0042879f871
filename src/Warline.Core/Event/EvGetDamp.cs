using Warline.Config;

namespace Warline.Event;

/// <summary>Damp: skull mages, assassins and the lost lose health.</summary>
public sealed class EvGetDamp : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType is RoleType.Skull or RoleType.Assassin or RoleType.Lost,
            u => u.HealthTimes(0.95f));
}
