/*
 * Before combat, multiplies Archer attack on both sides by 0.9, compounding with other events.
 */
using Warline.Config;

namespace Warline.Event;

/// <summary>Undershoot: archers hit weaker.</summary>
public sealed class EvUndershoot : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Archer, u => u.AttackTimes(0.9f));
}
