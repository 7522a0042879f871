namespace Warline.Event;

/// <summary>Rain: every unit hits harder.</summary>
public sealed class EvRainA : EventBase
{
    public override void PreBattle() =>
        ForEach(u => true, u => u.AttackTimes(1.05f));
}
