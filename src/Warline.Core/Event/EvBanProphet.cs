namespace Warline.Event;

/// <summary>Prophets may not be fielded.</summary>
public sealed class EvBanProphet : EventBase
{
    public override void Preparation() => Ban(Levels("Prophet"));
}
