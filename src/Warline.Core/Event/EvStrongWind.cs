using Warline.Config;

namespace Warline.Event;

/// <summary>Strong wind: archers hit much harder but slower.</summary>
public sealed class EvStrongWind : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Archer, u => u.AttackTimes(1.2f).SpeedAdd(-0.1f));
}
