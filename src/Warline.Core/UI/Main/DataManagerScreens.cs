using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>
/// The battle-event draws that the level panel's purchases call. They are extension methods so
/// that the store's own members, once it has them, take precedence.
/// TODO: remove once the event framework's DataManager.EventAdd and EventReset are on main; until
/// then these are the game's only copy.
/// </summary>
public static class DataManagerScreens
{
    /// <summary>Draws one event of the pool into the land's list.</summary>
    public static void EventAdd(this DataManager dm)
    {
        var pool = dm.roleConfig.eventList;
        if (pool.Count == 0) return;
        dm.barrierVo.bEventList.Add(pool[new IntRandom(Environment.TickCount).Range(0, pool.Count)]);
    }

    /// <summary>Draws every event of the land's list again, in place.</summary>
    public static void EventReset(this DataManager dm)
    {
        var pool = dm.roleConfig.eventList;
        if (pool.Count == 0) return;
        var random = new IntRandom(Environment.TickCount);
        var list = dm.barrierVo.bEventList;
        for (var i = 0; i < list.Count; i++) list[i] = pool[random.Range(0, pool.Count)];
    }
}
