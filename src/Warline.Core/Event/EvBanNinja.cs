namespace Warline.Event;

/// <summary>Ninjas may not be fielded.</summary>
public sealed class EvBanNinja : EventBase
{
    public override void Preparation() => Ban(Levels("Ninja"));
}
