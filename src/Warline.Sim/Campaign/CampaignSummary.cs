namespace Warline.Sim.Campaign;

/// <summary>campaign.json: the run's limits, how long it took, and every level searched in campaign order.</summary>
public sealed class CampaignSummary
{
    /// <summary>False when the run was stopped before every level was searched.</summary>
    public bool complete;
    public int levelsPlanned;
    public int levelsSearched;
    public int levelsWon;
    public int budget;
    public int seeds;
    public int firstSeed;
    public int battlesPerLevel;
    public float secondsPerLevel;
    public int threads;
    public double seconds;
    public int battles;
    public List<string> faults = new();
    public List<LevelResult> levels = new();
}
