using Warline.Config;

namespace Warline.Event;

/// <summary>Ordinary heroes: normal attackers hit harder.</summary>
public sealed class EvOrdinaryHero : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.AttackType == AttackType.Normal, u => u.AttackTimes(1.1f));
}
