using Warline.Event;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>The battle events of the current land visit: drawing, redrawing and dispatch.</summary>
public partial class DataManager
{
    /// <summary>
    /// Seeds the fresh generator of each draw. Clock-seeded in the game; a test or the runner gives
    /// it a seed so that draws repeat.
    /// </summary>
    public RandomSource eventRandom = new(Environment.TickCount);

    /// <summary>Draws one event of the role table's pool, with replacement, and appends it to the land's list.</summary>
    public void EventAdd()
    {
        var pool = roleConfig.eventList;
        if (pool.Count == 0)
        {
            Log.Dev("eventList is empty: no event to draw");
            return;
        }
        var random = eventRandom.NewIntRandom();
        barrierVo.bEventList.Add(pool[random.Range(0, pool.Count)]);
    }

    /// <summary>Redraws every event of the land's list in place; the length stays.</summary>
    public void EventReset()
    {
        var list = barrierVo.bEventList;
        if (list.Count == 0) return;
        var pool = roleConfig.eventList;
        if (pool.Count == 0)
        {
            Log.Dev("eventList is empty: no event to draw");
            return;
        }
        var random = eventRandom.NewIntRandom();
        for (var i = 0; i < list.Count; i++) list[i] = pool[random.Range(0, pool.Count)];
    }

    /// <summary>Runs the operation named <paramref name="eventName"/> of every event in force, in drawing order.</summary>
    public void EventOn(string eventName) => EventDispatch.Run(barrierVo.bEventList, eventName);

    /// <summary>The ban events' hook, while the preparation panel builds its cards.</summary>
    public void EventPreparation() => EventOn(EventDispatch.Preparation);

    /// <summary>The statistic changes, between the count of both sides and the fight.</summary>
    public void EventPreBattle() => EventOn(EventDispatch.PreBattle);
}
