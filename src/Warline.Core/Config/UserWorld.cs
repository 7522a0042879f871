namespace Warline.Config;

/// <summary>One occupation of a land by a player.</summary>
public class UserWorld
{
    public int userId;
    public int worldId;
}
