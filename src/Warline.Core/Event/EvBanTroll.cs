namespace Warline.Event;

/// <summary>Trolls may not be fielded.</summary>
public sealed class EvBanTroll : EventBase
{
    public override void Preparation() => Ban(Levels("Troll"));
}
