using Warline.Config;

namespace Warline.Event;

/// <summary>Terrible face: skull mages hit harder.</summary>
public sealed class EvTerrFace : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Skull, u => u.AttackTimes(1.1f));
}
