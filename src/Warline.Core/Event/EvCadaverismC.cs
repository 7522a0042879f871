using Warline.Config;

namespace Warline.Event;

/// <summary>Cadaverism: the lost hit harder and faster.</summary>
public sealed class EvCadaverismC : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Lost, u => u.AttackTimes(1.05f).SpeedAdd(0.1f));
}
