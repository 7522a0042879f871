using Warline.Platform;

namespace Warline.Desktop.Render.Effects;

/// <summary>Where an effect's clip stands: seconds in, its length, and its hits.</summary>
public readonly record struct FxClock(float time, float length, IReadOnlyList<float> hits)
{
    public float phase => length <= 0 ? 1 : Math.Clamp(time / length, 0, 1);

    /// <summary>Seconds since the latest hit that has fallen (negative before the first; the clip's time when it has none).</summary>
    public float SinceHit
    {
        get
        {
            if (hits.Count == 0) return time;
            var since = time - hits[0];
            foreach (var h in hits)
                if (time >= h) since = time - h;
            return since;
        }
    }

    /// <summary>The clip of an object (or of its named child), when it plays one.</summary>
    public static FxClock? Of(GameObject go, string? child = null)
    {
        var owner = child == null ? go : go.Find(child);
        if (owner?.GetComponent<ClipClock>()?.current is not { } entry) return null;
        var hits = new List<float>();
        foreach (var e in entry.clip.events)
            if (e.name == Warline.Flight.EffectClipNames.Attack) hits.Add(e.time);
        return new FxClock(entry.localTime, entry.clip.length, hits);
    }

    /// <summary>0 outside [from, to], rising to 1 and falling back smoothly inside it.</summary>
    public static float Bell(float t, float from, float to)
    {
        if (t <= from || t >= to) return 0;
        var x = (t - from) / (to - from);
        return MathF.Sin(x * MathF.PI);
    }

    /// <summary>0 before from, 1 after to, smooth between.</summary>
    public static float Ramp(float t, float from, float to)
    {
        var x = Math.Clamp((t - from) / (to - from), 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>A repeatable pseudo-random fraction for a seed, so that particles keep their places frame to frame.</summary>
    public static float Hash(int seed)
    {
        unchecked
        {
            var h = (uint)seed * 2654435761u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            return (h & 0xffffff) / (float)0x1000000;
        }
    }
}
