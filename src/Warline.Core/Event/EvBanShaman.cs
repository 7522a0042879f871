namespace Warline.Event;

/// <summary>Shamans may not be fielded.</summary>
public sealed class EvBanShaman : EventBase
{
    public override void Preparation() => Ban(Levels("ShaMan"));
}
