using Warline.Config;

namespace Warline.Event;

/// <summary>Flu among orcs: units of the orc race hit weaker.</summary>
public sealed class EvFluOrc : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RaceType == RaceType.Orc, u => u.AttackTimes(0.95f));
}
