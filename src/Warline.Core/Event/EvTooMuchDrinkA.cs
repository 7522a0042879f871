using Warline.Config;

namespace Warline.Event;

/// <summary>Too much drink: dwarves miss more but dodge more.</summary>
public sealed class EvTooMuchDrinkA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Dwarf, u => u.HitAdd(-0.2f).EvadeAdd(0.1f));
}
