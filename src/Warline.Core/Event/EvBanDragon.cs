namespace Warline.Event;

/// <summary>Dragons may not be fielded.</summary>
public sealed class EvBanDragon : EventBase
{
    public override void Preparation() => Ban(Levels("Dragon"));
}
