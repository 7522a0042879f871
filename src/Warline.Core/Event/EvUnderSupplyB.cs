namespace Warline.Event;

/// <summary>Short supply: every unit hits weaker and loses health.</summary>
public sealed class EvUnderSupplyB : EventBase
{
    public override void PreBattle() =>
        ForEach(u => true, u => u.AttackTimes(0.95f).HealthTimes(0.95f));
}
