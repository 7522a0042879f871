namespace Warline.Platform;

/// <summary>
/// The layer bits of the tag filters a scene's queries use, found by the filters' own texts
/// (compared as references, so the lookup costs a few comparisons), rebuilt when a new tag appears.
/// </summary>
internal sealed class FilterMasks
{
    private const int Size = 8;
    private readonly string?[] first = new string?[Size], second = new string?[Size], third = new string?[Size];
    private readonly ulong[] bits = new ulong[Size];
    private int used, next;

    /// <summary>Counts the clearings: while it stands, a filter's bits are what they were.</summary>
    public int Generation { get; private set; }

    public void Clear()
    {
        Generation++;
        used = 0;
        next = 0;
        Array.Clear(first);
        Array.Clear(second);
        Array.Clear(third);
    }

    /// <summary>One bit per layer of the filter's tags; every bit when a tag's number is past 63.</summary>
    public ulong Find(in TagFilter filter, Dictionary<string, int> ids)
    {
        var a = filter.First;
        var b = filter.Second;
        var c = filter.Third;
        for (var i = 0; i < used; i++)
            if (ReferenceEquals(first[i], a) && ReferenceEquals(second[i], b) && ReferenceEquals(third[i], c)) return bits[i];
        var mask = Bit(a, ids) | Bit(b, ids) | Bit(c, ids);
        first[next] = a;
        second[next] = b;
        third[next] = c;
        bits[next] = mask;
        next = (next + 1) % Size;
        used = Math.Max(used, next == 0 ? Size : next);
        return mask;
    }

    private static ulong Bit(string? tag, Dictionary<string, int> ids)
    {
        if (tag == null || !ids.TryGetValue(tag, out var id)) return 0;
        return id < 64 ? 1UL << id : ulong.MaxValue;
    }
}
