namespace Warline.Config;

/// <summary>
/// A land visit as kept with the profile between runs: the game version that wrote it, the ids of the
/// land's levels in their order, the levels finished and the battle events in force by class name.
/// </summary>
public class LandVisitJson
{
    public string? version;
    public List<int> levels = new();
    public int finishBarrier;
    public List<string> events = new();
}
