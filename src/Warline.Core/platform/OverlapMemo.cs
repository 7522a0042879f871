namespace Warline.Platform;

/// <summary>
/// What one caller asked last of the overlap queries. Asked again with the same box and tags while
/// nothing changed in the strips of the layers the query reads, <see cref="Physics2D"/> says the
/// answer stands, and the caller keeps what it concluded from it: most units of a battle stand
/// still most of the time. A value kept inside its caller, so that checking it reads memory the
/// caller's own step reads anyway.
/// </summary>
public struct OverlapMemo
{
    private Physics2D? physics;
    private float minX, maxX, minY, maxY;
    internal ulong mask;
    private TagFilter filter;
    private int maskGeneration;
    // The change counts of the layers read, and of the strips covered, each summed, when the answer was found.
    internal long changes, strips;

    /// <summary>Whether the memo is of this very query (its answer stands as long as its counts do).</summary>
    internal readonly bool Holds(Physics2D owner, float x0, float x1, float y0, float y1, in TagFilter tags, int generation) =>
        physics == owner && minX == x0 && maxX == x1 && minY == y0 && maxY == y1 && maskGeneration == generation && filter.SameAs(tags);

    /// <summary>Whether the memo is of a query with these tags, wherever its box stood (it reads the same layers).</summary>
    internal readonly bool SameFilter(Physics2D owner, in TagFilter tags, int generation) =>
        physics == owner && maskGeneration == generation && filter.SameAs(tags);

    internal void Keep(Physics2D owner, float x0, float x1, float y0, float y1, ulong layers, in TagFilter tags, int generation, long counts, long stripCounts)
    {
        physics = owner;
        minX = x0;
        maxX = x1;
        minY = y0;
        maxY = y1;
        mask = layers;
        filter = tags;
        maskGeneration = generation;
        changes = counts;
        strips = stripCounts;
    }
}
