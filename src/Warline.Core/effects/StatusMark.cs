namespace Warline.effects;

/// <summary>What a unit's upkeep derives from an effect of a kind: one of its flags, or its tint.</summary>
public enum StatusMark : byte
{
    None,
    Stone,
    NoHeal,
    NoCast,
    Magenta,
    Cyan,
    Green,
    Yellow,
}
