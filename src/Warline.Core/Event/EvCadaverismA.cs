using Warline.Config;

namespace Warline.Event;

/// <summary>Cadaverism: the lost hit harder.</summary>
public sealed class EvCadaverismA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Lost, u => u.AttackTimes(1.1f));
}
