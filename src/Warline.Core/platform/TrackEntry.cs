namespace Warline.Platform;

/// <summary>The clip playing on a track: its name, loop flag and time.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(ClipDef clip, bool loop) => Restart(clip, loop);

    /// <summary>Plays another clip from its start (a clock reuses its entries).</summary>
    internal void Restart(ClipDef def, bool looping)
    {
        clip = def;
        silent = def.events.Count == 0;
        loop = looping;
        localTime = 0;
        trackTime = 0;
        completedLoops = 0;
        finished = false;
        begun = false;
    }

    public ClipDef clip { get; private set; } = null!;
    public string Animation => clip.name;
    public bool loop { get; private set; }
    /// <summary>Seconds into the current loop, at the clip's own pace.</summary>
    public float localTime { get; internal set; }
    /// <summary>Seconds played in all, loops included.</summary>
    public float trackTime { get; internal set; }
    public int completedLoops { get; internal set; }
    public bool finished { get; internal set; }
    internal bool begun;
    // Whether the clip has no events, found once: most have none, and the clock asks every frame.
    // A flag beside the others keeps the entry as small as it was (summoned units make new ones).
    internal bool silent;

    /// <summary>Phase in [0, 1] within the current loop, for drawing the pose.</summary>
    public float phase => clip.length <= 0 ? 1 : Math.Clamp(localTime / clip.length, 0, 1);
}
