using Warline.Config;

namespace Warline.Event;

/// <summary>Cracking magic: prophets hit weaker and slower.</summary>
public sealed class EvMagicCracking : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Prophet, u => u.AttackTimes(0.95f).SpeedAdd(-0.1f));
}
