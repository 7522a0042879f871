namespace Warline.Platform;

/// <summary>Up to three tags an overlap query keeps; the empty filter keeps everything.</summary>
public readonly struct TagFilter
{
    private readonly string? a, b, c;

    public TagFilter(string a, string? b = null, string? c = null)
    {
        this.a = a;
        this.b = b;
        this.c = c;
    }

    internal string? First => a;
    internal string? Second => b;
    internal string? Third => c;

    /// <summary>The same tag texts in the same places (compared as references: a miss only costs a scan).</summary>
    internal bool SameAs(in TagFilter other) =>
        ReferenceEquals(a, other.a) && ReferenceEquals(b, other.b) && ReferenceEquals(c, other.c);

    public bool Accepts(string tag) =>
        a == null || string.Equals(tag, a) || (b != null && string.Equals(tag, b)) || (c != null && string.Equals(tag, c));
}
