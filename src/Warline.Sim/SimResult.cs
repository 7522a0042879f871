namespace Warline.Sim;

/// <summary>The outcome of one run, in the shape of the runner's JSON object.</summary>
public sealed class SimResult
{
    public string outcome = "Timeout";
    public float seconds;
    public long ticks;
    public SimWall ourWall = new();
    public SimWall enemyWall = new();
    public List<SimUnit> units = new();
}
