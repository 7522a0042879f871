namespace Warline.Sim;

/// <summary>A unit that was on the field at confirm, as it ended.</summary>
public sealed class SimUnit
{
    public string name = "";
    /// <summary>"our" or "enemy".</summary>
    public string side = "";
    public float hp;
    public float max;
    public bool alive;
    /// <summary>The skill casts it started.</summary>
    public int skillCasts;
    /// <summary>What it did in the battle; a ghost's deeds count for its summoner.</summary>
    public SimStats stats = new();
}
