using Warline.Config;

namespace Warline.Event;

/// <summary>Dragon rage: dragons hit harder.</summary>
public sealed class EvDragonRage : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Dragon, u => u.AttackTimes(1.1f));
}
