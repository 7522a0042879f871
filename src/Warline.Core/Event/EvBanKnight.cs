namespace Warline.Event;

/// <summary>Knights, and the thief who rides, may not be fielded.</summary>
public sealed class EvBanKnight : EventBase
{
    public override void Preparation()
    {
        Ban(Levels("Knight"));
        Ban("ThiefRider");
    }
}
