namespace Warline.Event;

/// <summary>Fierce wind: units that reach three cells or wider miss more.</summary>
public sealed class EvFierceWind : EventBase
{
    public override void PreBattle() =>
        ForEach(u => u.AttackBox.X >= 3, u => u.HitAdd(-0.1f));
}
