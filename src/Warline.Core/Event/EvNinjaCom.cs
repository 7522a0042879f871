using Warline.Config;

namespace Warline.Event;

/// <summary>Ninja commission: ninjas attack faster.</summary>
public sealed class EvNinjaCom : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Ninja, u => u.SpeedAdd(0.15f));
}
