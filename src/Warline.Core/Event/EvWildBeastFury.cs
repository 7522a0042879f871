using Warline.Config;

namespace Warline.Event;

/// <summary>Wild-beast fury: dragons, wolves and mummy dogs hit harder.</summary>
public sealed class EvWildBeastFury : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Dragon || u.EnglishName is "Wolf" or "MummyDog",
            u => u.AttackTimes(1.1f));
}
