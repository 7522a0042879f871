/*
 * Before battle, applies a 1.1 attack factor by AttackType, so Puncture units of different roles
 * qualify.
 */
using Warline.Config;

namespace Warline.Event;

/// <summary>Tetanus: piercing attackers hit harder.</summary>
public sealed class EvTetanus : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.AttackType == AttackType.Puncture, u => u.AttackTimes(1.1f));
}
