using Warline.Config;

namespace Warline.Event;

/// <summary>New saws: robots hit harder.</summary>
public sealed class EvNewSawA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Robot, u => u.AttackTimes(1.1f));
}
