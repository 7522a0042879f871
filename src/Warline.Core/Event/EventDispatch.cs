using Warline.Config;
using Warline.Platform;

namespace Warline.Event;

/// <summary>Runs one named operation of every drawn event, in list order.</summary>
public static class EventDispatch
{
    public const string Preparation = nameof(EventBase.Preparation);
    public const string PreBattle = nameof(EventBase.PreBattle);

    /// <summary>
    /// For each item: find its class, make an instance, find the operation and call it. A step that
    /// fails writes its developer log line and the dispatch goes on with the next item.
    /// </summary>
    public static void Run(IEnumerable<EventItem> events, string eventName, Func<string?, Func<EventBase>?>? find = null)
    {
        find ??= EventRegistry.Find;
        // A snapshot: the list belongs to the land visit and must not change under the walk.
        foreach (var item in events.ToList())
        {
            var name = item?.englishName;
            var factory = find(name);
            if (factory == null)
            {
                Log.Dev(name + " type == null");
                continue;
            }
            EventBase? instance;
            try
            {
                instance = factory();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                instance = null;
            }
            if (instance == null)
            {
                Log.Dev(name + " instances == null");
                continue;
            }
            var operation = Operation(eventName);
            if (operation == null)
            {
                Log.Dev(name + " method == null");
                continue;
            }
            operation(instance);
        }
    }

    private static Action<EventBase>? Operation(string eventName) => eventName switch
    {
        Preparation => e => e.Preparation(),
        PreBattle => e => e.PreBattle(),
        _ => null,
    };
}
