using Warline.Config;

namespace Warline.Event;

/// <summary>A rare magic stone: prophets hit harder and faster.</summary>
public sealed class EvRareMagicStone : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Prophet, u => u.AttackTimes(1.05f).SpeedAdd(0.1f));
}
