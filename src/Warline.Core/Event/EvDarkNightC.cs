using Warline.Config;

namespace Warline.Event;

/// <summary>Dark night: assassins and wolves hit harder and crit more often and harder.</summary>
public sealed class EvDarkNightC : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Assassin || u.EnglishName == "Wolf",
            u => u.AttackTimes(1.05f).CritAdd(0.1f).CritDamageAdd(0.1f));
}
