using Warline.Config;

namespace Warline.Event;

/// <summary>A little wind: archers hit harder.</summary>
public sealed class EvLittleWind : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Archer, u => u.AttackTimes(1.1f));
}
