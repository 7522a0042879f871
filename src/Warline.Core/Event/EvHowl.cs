namespace Warline.Event;

/// <summary>Howl: mummy dogs and wolves lose health but crit more often and hit harder.</summary>
public sealed class EvHowl : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.EnglishName == "MummyDog" || u.EnglishName == "Wolf",
            u => u.HealthTimes(0.95f).CritAdd(0.05f).AttackTimes(1.05f));
}
