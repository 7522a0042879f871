using Warline.Config;

namespace Warline.Event;

/// <summary>Smell of the forest: shamans gain a tenth of their base attack.</summary>
public sealed class EvForestSmell : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.ShaMan, u => u.AttackPlusBase(0.1f));
}
