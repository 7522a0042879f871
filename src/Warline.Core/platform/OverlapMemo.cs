using System.Runtime.InteropServices;

namespace Warline.Platform;

/// <summary>
/// One caller's last overlap query and its answer. Asked again with the same box and tags while
/// nothing changed in the strips of the layers the query reads, <see cref="Physics2D"/> leaves the answer as it
/// was and says so, and the caller may keep what it concluded from it: most units of a battle
/// stand still most of the time.
/// </summary>
public sealed class OverlapMemo
{
    private Physics2D? physics;
    private float minX, maxX, minY, maxY;
    private ulong mask;
    private TagFilter filter;
    // The change counts of the layers read, and of the strips covered, each summed, when the answer was found.
    internal long changes, strips;
    // Room for a crowded box from the start, so that a battle's searches do not grow it as they go.
    internal readonly List<BoxCollider> boxes = new(16);

    /// <summary>The answer: every active collider the query overlapped, in creation order.</summary>
    public ReadOnlySpan<BoxCollider> Found => CollectionsMarshal.AsSpan(boxes);

    /// <summary>Whether the memo answers this very query (as long as its counts still stand).</summary>
    internal bool Holds(Physics2D owner, float x0, float x1, float y0, float y1, ulong layers, in TagFilter tags) =>
        physics == owner && mask == layers && minX == x0 && maxX == x1 && minY == y0 && maxY == y1 && filter.SameAs(tags);

    internal void Keep(Physics2D owner, float x0, float x1, float y0, float y1, ulong layers, in TagFilter tags, long counts, long stripCounts)
    {
        physics = owner;
        minX = x0;
        maxX = x1;
        minY = y0;
        maxY = y1;
        mask = layers;
        filter = tags;
        changes = counts;
        strips = stripCounts;
    }
}
