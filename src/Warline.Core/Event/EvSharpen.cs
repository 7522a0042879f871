using Warline.Config;

namespace Warline.Event;

/// <summary>Sharpened blades: footmen hit harder.</summary>
public sealed class EvSharpen : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.FootMan, u => u.AttackTimes(1.1f));
}
