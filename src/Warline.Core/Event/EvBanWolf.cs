namespace Warline.Event;

/// <summary>Wolf riders and wolves may not be fielded.</summary>
public sealed class EvBanWolf : EventBase
{
    public override void Preparation()
    {
        Ban(Levels("WolfRider"));
        Ban("Wolf");
    }
}
