namespace Warline.roles;

/// <summary>
/// The clip names of a unit's animation: the rules play them and the desktop poses figures by them,
/// so both sides name a clip through these.
/// </summary>
public static class UnitClipNames
{
    public const string Stand = "stand";
    public const string Walk = "walk";
    public const string Attack1 = "attack1";
    public const string Attack2 = "attack2";
    public const string Faint = "faint";
    public const string Die = "die";
    public const string Play = "play";
    public const string Drag = "drag";
    public const string Skill = "skill";
    public const string Skill2 = "skill2";
}
