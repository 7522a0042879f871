using Warline.Config;

namespace Warline.Event;

/// <summary>Fire whisper: dragons gain attack and health.</summary>
public sealed class EvFireWhisper : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Dragon, u => u.AttackTimes(1.05f).HealthTimes(1.05f));
}
