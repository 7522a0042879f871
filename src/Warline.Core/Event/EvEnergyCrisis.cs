namespace Warline.Event;

/// <summary>No fuel for machines: robots, throwers and the big gun may not be fielded.</summary>
public sealed class EvEnergyCrisis : EventBase
{
    public override void Preparation()
    {
        Ban(Levels("Robot"));
        Ban(Levels("Thrower"));
        Ban("BigGun");
    }
}
