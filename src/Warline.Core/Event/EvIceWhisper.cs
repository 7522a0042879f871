using Warline.Config;

namespace Warline.Event;

/// <summary>Ice whisper: prophets hit harder.</summary>
public sealed class EvIceWhisper : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Prophet, u => u.AttackTimes(1.1f));
}
