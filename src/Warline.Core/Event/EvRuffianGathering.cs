using Warline.Config;

namespace Warline.Event;

/// <summary>Ruffians gather: the depraved hit harder.</summary>
public sealed class EvRuffianGathering : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Depraved, u => u.AttackTimes(1.05f));
}
