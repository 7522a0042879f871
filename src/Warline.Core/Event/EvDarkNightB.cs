using Warline.Config;

namespace Warline.Event;

/// <summary>Dark night: assassins crit more often and harder.</summary>
public sealed class EvDarkNightB : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Assassin, u => u.CritAdd(0.1f).CritDamageTimes(1.1f));
}
