namespace Warline.Config;

/// <summary>The level view of one land: its levels, progress, events in force and the demon state.</summary>
public class BarrierVo
{
    public List<DataBarrier> barrierList = new();
    /// <summary>Levels finished; the level at this index is the next to beat.</summary>
    public int finishBarrier;
    public List<EventItem> bEventList = new();
    /// <summary>Other players' land defences offered as PvP levels.</summary>
    public List<DataBarrier> userList = new();
    /// <summary>Per demon army group, the counter that selects which of its levels is shown.</summary>
    public List<int> demonCount = new() { 0, 0, 0, 0, 0 };
    public int morale;
}
