namespace Warline.Report;

/// <summary>The three ways damage reaches a unit: a normal hit, skill damage, and plain damage that no armour reduces.</summary>
public enum DamageKind
{
    Normal,
    Skill,
    Plain,
}
