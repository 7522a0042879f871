namespace Warline.Config;

/// <summary>One unit kind of the roster: its class name and how the player obtains it.</summary>
public class RoleItem
{
    public string? englishName;
    /// <summary>Carried only; the screens show the unit class's own name.</summary>
    public string? chineseName;
    /// <summary>Availability id: 0 from the start, 1..1000 a land to occupy, above 1000 a medal-shop purchase.</summary>
    public int worldId;
}
