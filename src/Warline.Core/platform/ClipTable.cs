namespace Warline.Platform;

/// <summary>A named event inside a clip, at a time in seconds from the clip's start (at speed 1).</summary>
public sealed record ClipEvent(string name, float time);

/// <summary>One clip of a unit kind: its length at speed 1, whether it loops by default, its events.</summary>
public sealed record ClipDef(string name, float length, bool loop, IReadOnlyList<ClipEvent> events)
{
    public ClipDef(string name, float length, bool loop, params ClipEvent[] events)
        : this(name, length, loop, (IReadOnlyList<ClipEvent>)events) { }
}

/// <summary>The clips of one unit kind, standing in for its skeletal animation asset.</summary>
public sealed class ClipTable
{
    private readonly Dictionary<string, ClipDef> clips = new();

    public ClipTable(params ClipDef[] defs)
    {
        foreach (var d in defs) clips[d.name] = d;
    }

    public IEnumerable<ClipDef> Clips => clips.Values;

    public ClipDef? Get(string name) => clips.TryGetValue(name, out var d) ? d : null;

    public bool Has(string name) => clips.ContainsKey(name);

    public ClipTable With(ClipDef def)
    {
        var copy = new ClipTable(clips.Values.ToArray());
        copy.clips[def.name] = def;
        return copy;
    }
}
