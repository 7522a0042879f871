namespace Warline.Event;

/// <summary>Clear sky: units that reach three cells or wider hit harder and surer.</summary>
public sealed class EvAClearSky : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.AttackBox.X >= 3, u => u.AttackTimes(1.05f).HitAdd(0.05f));
}
