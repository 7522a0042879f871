namespace Warline.Platform;

/// <summary>
/// Stands in for a skeletal animation player: plays a clip of the kind's table on track 0 at a
/// speed factor, raises its named events and completions while it advances, and holds the tint
/// and slot attachments that the renderer draws.
/// </summary>
public sealed class ClipClock : Component
{
    private const int MaxLoopsPerAdvance = 64;
    private readonly Dictionary<string, string?> attachments = new();

    public ClipClock(ClipTable table) => this.table = table;

    public ClipTable table { get; }
    public float timeScale { get; set; } = 1;
    public TrackEntry? current { get; private set; }
    public Color tint { get; set; } = Color.White;
    public IReadOnlyDictionary<string, string?> Attachments => attachments;

    /// <summary>Raised for every named event of the playing clip, inside the frame.</summary>
    public event Action<TrackEntry, ClipEvent>? Event;

    /// <summary>Raised when a clip reaches its end (each loop of a looping clip).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Replaces what the track plays. A clip the table lacks plays as a silent one-second clip.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        _ = track; // one track is all the rules use
        var def = table.Get(name) ?? new ClipDef(name, 1f, loop);
        // Two entries take turns, so a clip replaced while it raises an event keeps its own entry
        // until that event returns; the play number tells a replaced clip from the one playing.
        var next = current == first ? second ??= new TrackEntry(def, loop) : first ??= new TrackEntry(def, loop);
        next.Restart(def, loop);
        current = next;
        plays++;
        return next;
    }

    private TrackEntry? first, second;
    private int plays;

    /// <summary>For an object a pool brings back: no handlers, normal speed, no tint or attachments, as a new clock.</summary>
    internal void Rewind()
    {
        Event = null;
        Complete = null;
        Restart();
    }

    /// <summary>For a unit a pool brings back: as a new clock, keeping the handlers its unit hooked up when it was made.</summary>
    internal void Restart()
    {
        // Nothing plays, as on a new clock: the next clip starts on the first entry, not a third.
        current = null;
        timeScale = 1;
        tint = Color.White;
        attachments.Clear();
    }

    public void SetAttachment(string slot, string? attachment) => attachments[slot] = attachment;

    /// <summary>Moves the clip on by frame time × speed, raising events in time order.</summary>
    internal void Advance(float dt)
    {
        var entry = current;
        if (entry == null || entry.finished) return;
        var play = plays;
        var remaining = dt * timeScale;
        if (remaining <= 0 && entry.begun) return;
        var length = entry.clip.length;
        for (var guard = 0; guard < MaxLoopsPerAdvance; guard++)
        {
            var from = entry.localTime;
            var includeStart = !entry.begun;
            entry.begun = true;
            var to = from + remaining;
            if (to < length)
            {
                // A handler that replaced the clip may have been handed this entry again: its time stays its own.
                if (!Fire(entry, play, from, to, includeStart)) return;
                entry.localTime = to;
                entry.trackTime += remaining;
                return;
            }
            if (!Fire(entry, play, from, length, includeStart)) return;
            entry.trackTime += length - from;
            remaining = to - length;
            entry.completedLoops++;
            if (!entry.loop)
            {
                entry.localTime = length;
                entry.finished = true;
                Complete?.Invoke(entry);
                return;
            }
            entry.localTime = 0;
            entry.begun = false;
            Complete?.Invoke(entry);
            if (plays != play || remaining <= 0) return;
        }
    }

    /// <summary>Raises events in (from, to]; false when a handler replaced the clip.</summary>
    private bool Fire(TrackEntry entry, int play, float from, float to, bool includeStart)
    {
        if (entry.silent) return true;
        var events = entry.clip.events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var inside = e.time > from || (includeStart && e.time >= from);
            if (!inside || e.time > to) continue;
            Event?.Invoke(entry, e);
            if (plays != play) return false;
        }
        return true;
    }
}
