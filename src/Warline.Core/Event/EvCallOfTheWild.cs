using Warline.Config;

namespace Warline.Event;

/// <summary>Call of the wild: shamans gain a tenth of their base attack and attack faster.</summary>
public sealed class EvCallOfTheWild : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.ShaMan, u => u.AttackPlusBase(0.1f).SpeedAdd(0.1f));
}
