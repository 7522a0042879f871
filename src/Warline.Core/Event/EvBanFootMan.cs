namespace Warline.Event;

/// <summary>Footmen may not be fielded.</summary>
public sealed class EvBanFootMan : EventBase
{
    public override void Preparation() => Ban(Levels("FootMan"));
}
