namespace Warline.Sim.Campaign;

/// <summary>What the search found for one level, in the shape of campaign.json's entries.</summary>
public sealed class LevelResult
{
    public int land;
    public string landName = "";
    /// <summary>1 for the land's first level.</summary>
    public int level;
    public string levelName = "";
    public int reputation;
    public bool isDouble;
    public List<string> events = new();
    public bool won;
    /// <summary>The cheapest winning formation's cost (what its units' deaths would cost); 0 when none won.</summary>
    public int cost;
    public int units;
    public string plan = "";
    /// <summary>The seeds it won on, from the first.</summary>
    public int seed;
    public int seeds;
    public float ourWall;
    public float ourWallMax;
    public int unitsAlive;
    public float seconds;
    public int battlesTried;
    /// <summary>"cannot be won" or "trivial"; null for a sound level.</summary>
    public string? fault;
    public string? command;
    /// <summary>The winning formation record, with its science levels and hero records.</summary>
    public Warline.Config.FormationJson? formation;
}
