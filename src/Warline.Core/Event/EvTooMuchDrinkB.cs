namespace Warline.Event;

/// <summary>The dwarves drank too much: dwarves may not be fielded.</summary>
public sealed class EvTooMuchDrinkB : EventBase
{
    public override void Preparation() => Ban(Levels("Dwarf"));
}
