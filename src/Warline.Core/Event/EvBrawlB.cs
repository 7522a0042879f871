namespace Warline.Event;

/// <summary>The thieves and their wolves are out brawling: none of them may be fielded.</summary>
public sealed class EvBrawlB : EventBase
{
    public override void Preparation() => Ban("Thief", "ThiefRider", "Wolf");
}
