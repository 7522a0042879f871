using Warline.Config;

namespace Warline.Event;

/// <summary>Blood rage: trolls attack faster.</summary>
public sealed class EvBloodRageA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Troll, u => u.SpeedAdd(0.2f));
}
