using Warline.Config;

namespace Warline.Event;

/// <summary>Dark night: assassins crit more often.</summary>
public sealed class EvDarkNightA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Assassin, u => u.CritAdd(0.2f));
}
