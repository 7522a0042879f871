using Warline.Config;

namespace Warline.Event;

/// <summary>Scarlet rage: orcs and beasts attack faster, and so do mummy dogs.</summary>
public sealed class EvScarletRage : EventBase
{
    public override void PreBattle()
    {
        foreach (var u in BothSides())
        {
            if (u.RaceType is RaceType.Orc or RaceType.Beast) u.SpeedAdd(0.1f);
            if (u.EnglishName == "MummyDog") u.SpeedAdd(0.1f);
        }
    }
}
