using Warline.Config;

namespace Warline.Event;

/// <summary>Ice rage: prophets, snowmen and ice turtles hit harder.</summary>
public sealed class EvIceRageA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.RoleType == RoleType.Prophet || u.EnglishName is "Snow" or "IceTurtle",
            u => u.AttackTimes(1.1f));
}
