using Warline.Config;

namespace Warline.Event;

/// <summary>Magic surges: magic attackers hit harder.</summary>
public sealed class EvMagicSurgesA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.AttackType == AttackType.Magic, u => u.AttackTimes(1.1f));
}
