namespace Warline.roles;

/// <summary>The event names inside a unit's clips, for the rules that react to them and the poses that show them.</summary>
public static class UnitClipEvents
{
    /// <summary>The blow of an attack clip: the rules resolve the hit on it.</summary>
    public const string Attack = "attack";
    /// <summary>A second event of an attack clip (Thrower07's recoil).</summary>
    public const string Attack2 = "attack2";

    /// <summary>The moment of a "skill2" clip at which a hero's or a boss's ability acts.</summary>
    public const string Skill2 = "skill2";
}
