using Warline.Config;

namespace Warline.Event;

/// <summary>The light favours: angels hit harder.</summary>
public sealed class EvTheLightFavors : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Angel, u => u.AttackTimes(1.05f));
}
