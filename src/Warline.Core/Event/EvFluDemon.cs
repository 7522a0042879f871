using Warline.Config;

namespace Warline.Event;

/// <summary>Flu among demons: units of the demon race hit weaker.</summary>
public sealed class EvFluDemon : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RaceType == RaceType.Demon, u => u.AttackTimes(0.95f));
}
