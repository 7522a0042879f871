/*
 * Before battle, gives units whose RoleType is Priest an attack factor of 1.05; angels are not
 * matched.
 */
using Warline.Config;

namespace Warline.Event;

/// <summary>Divine whisper: priests hit harder.</summary>
public sealed class EvDivineWhisper : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Priest, u => u.AttackTimes(1.05f));
}
