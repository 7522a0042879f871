using Warline.Config;

namespace Warline.Event;

/// <summary>Light ammunition: throwers and the big gun fire faster but weaker.</summary>
public sealed class EvAmmunitionA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Thrower || u.EnglishName == "BigGun",
            u => u.AttackTimes(0.95f).SpeedAdd(0.2f));
}
