using Warline.Config;

namespace Warline.Event;

/// <summary>Faster and faster: ninjas attack much faster but miss more.</summary>
public sealed class EvFastFaster : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Ninja, u => u.SpeedAdd(0.35f).HitAdd(-0.1f));
}
