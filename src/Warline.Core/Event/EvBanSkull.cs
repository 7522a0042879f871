namespace Warline.Event;

/// <summary>Skull mages may not be fielded.</summary>
public sealed class EvBanSkull : EventBase
{
    public override void Preparation() => Ban(Levels("Skull"));
}
