namespace Warline.Config;

/// <summary>One level of a land, or one stored formation of a player.</summary>
public class DataBarrier
{
    /// <summary>Level id; the player's id for a stored formation or a land defence.</summary>
    public int id;
    public int fmIndex;
    public string? chineseName;
    /// <summary>May hold the two characters backslash and n, shown as a line break.</summary>
    public string? introduce;
    /// <summary>The formation record as JSON text.</summary>
    public string? barrierData;
    public bool isDouble;
    /// <summary>The land the level belongs to; 0 for a level made by a player.</summary>
    public int worldId;
    public int reputation;
    /// <summary>A <see cref="BarrierType"/> as its number; the game sets it when it shows the level.</summary>
    public int barrierType;
    public int index;
    /// <summary>
    /// The replay record's JSON text of the battle a victory claim was won in (a strategy upload, a
    /// PvP or demon victory report); the server plays it again and believes only what it sees.
    /// </summary>
    public string? replay;
}
