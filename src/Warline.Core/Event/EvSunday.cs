namespace Warline.Event;

/// <summary>The clergy rest: priests and angels may not be fielded.</summary>
public sealed class EvSunday : EventBase
{
    public override void Preparation()
    {
        Ban(Levels("Priest"));
        Ban(Levels("Angel"));
    }
}
