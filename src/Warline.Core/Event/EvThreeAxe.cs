using Warline.Config;

namespace Warline.Event;

/// <summary>Three axes: wolf riders attack faster.</summary>
public sealed class EvThreeAxe : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.WolfRider, u => u.SpeedAdd(0.2f));
}
