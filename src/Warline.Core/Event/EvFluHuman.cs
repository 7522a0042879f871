using Warline.Config;

namespace Warline.Event;

/// <summary>Flu among humans: units of the human race hit weaker.</summary>
public sealed class EvFluHuman : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RaceType == RaceType.Human, u => u.AttackTimes(0.95f));
}
