namespace Warline.Event;

/// <summary>Short supply: every unit hits weaker.</summary>
public sealed class EvUnderSupplyA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => true, u => u.AttackTimes(0.95f));
}
