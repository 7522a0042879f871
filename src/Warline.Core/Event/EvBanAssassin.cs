namespace Warline.Event;

/// <summary>Assassins may not be fielded.</summary>
public sealed class EvBanAssassin : EventBase
{
    public override void Preparation() => Ban(Levels("Assassin"));
}
