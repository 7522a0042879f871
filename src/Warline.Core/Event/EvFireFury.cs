using Warline.Config;

namespace Warline.Event;

/// <summary>Fire fury: dragons hit harder.</summary>
public sealed class EvFireFury : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Dragon, u => u.AttackTimes(1.1f));
}
