namespace Warline.Event;

/// <summary>Archers may not be fielded.</summary>
public sealed class EvBanArcher : EventBase
{
    public override void Preparation() => Ban(Levels("Archer"));
}
