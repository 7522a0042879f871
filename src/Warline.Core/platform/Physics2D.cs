using System.Numerics;

namespace Warline.Platform;

/// <summary>
/// Overlap queries over the scene's box colliders. Results come in creation order of the
/// colliders' objects, whatever the broad phase does: each tag's boxes are kept in a layer of
/// their own (a filtered query looks only in the layers of its tags), small boxes are filed by
/// their centre in a grid of 1 x 1 cells, wide ones (heroes) and large ones (walls, bosses) are
/// checked every time.
/// Each filing keeps the box's bounds beside it, so a query rarely touches the collider itself.
/// </summary>
public sealed class Physics2D
{
    private const float Reach = 1f; // boxes up to 2 x 2 count as small
    private const int Columns = ColliderLayer.Columns, Rows = ColliderLayer.Rows;

    /// <summary>The tag of a new object, number 0 of every scene.</summary>
    public const string Untagged = "Untagged";

    private ColliderLayer?[] byId = new ColliderLayer?[8];
    private readonly List<ColliderLayer> layers = new();
    private readonly Dictionary<string, int> tagIds = new(StringComparer.Ordinal) { [Untagged] = 0 };
    private readonly FilterMasks masks = new();
    private int count;

    public int Count => count;

    /// <summary>Every active collider overlapping the box (edges touching count), in creation order.</summary>
    public List<BoxCollider> OverlapBox(Vector2 center, Vector2 size)
    {
        var result = new List<BoxCollider>();
        OverlapBox(center, size, result);
        return result;
    }

    /// <summary>As <see cref="OverlapBox(Vector2, Vector2)"/>, filling a caller's list to spare allocations.</summary>
    public void OverlapBox(Vector2 center, Vector2 size, List<BoxCollider> result) =>
        OverlapBox(center, size, result, default);

    /// <summary>Only colliders whose object carries one of the filter's tags; same order as filtering afterwards.</summary>
    public void OverlapBox(Vector2 center, Vector2 size, List<BoxCollider> result, TagFilter filter)
    {
        var q = new Query(center.X - size.X * 0.5f, center.X + size.X * 0.5f, center.Y - size.Y * 0.5f, center.Y + size.Y * 0.5f);
        Collect(q, filter.First == null ? AllLayers : masks.Find(filter, tagIds), filter, result);
    }

    /// <summary>
    /// The filtered query, remembered in the caller's memo: true with the answer in
    /// <paramref name="result"/>, or false with <paramref name="result"/> untouched when the answer
    /// the memo remembers stands (the same query, and nothing changed since in the strips of the
    /// layers it reads), so that what the caller concluded from it stands too. Counting changes by
    /// strip rather than by cell misses chances in a busy field, but a count finer than that costs
    /// more to read than the scans it spares.
    /// </summary>
    public bool OverlapBox(Vector2 center, Vector2 size, List<BoxCollider> result, TagFilter filter, ref OverlapMemo memo)
    {
        var q = new Query(center.X - size.X * 0.5f, center.X + size.X * 0.5f, center.Y - size.Y * 0.5f, center.Y + size.Y * 0.5f);
        // The same tags while no new tag appeared read the same layers: the memo knows them.
        if (memo.Holds(this, q.minX, q.maxX, q.minY, q.maxY, filter, masks.Generation))
        {
            var bits = memo.mask;
            // First the layers' counts (a still field changes none), then those of the strips covered.
            var changes = Changes(bits);
            if (memo.changes == changes) return false;
            var strips = StripChanges(q, bits);
            if (memo.strips == strips)
            {
                memo.changes = changes;
                return false;
            }
            Collect(q, bits, filter, result);
            memo.Keep(this, q.minX, q.maxX, q.minY, q.maxY, bits, filter, masks.Generation, changes, strips);
            return true;
        }
        if (memo.SameFilter(this, filter, masks.Generation))
        {
            // The box moved since the last query: it likely moves again, so the counts are left
            // unread until it stands still (one more look then; unread counts match no sum).
            Collect(q, memo.mask, filter, result);
            memo.Keep(this, q.minX, q.maxX, q.minY, q.maxY, memo.mask, filter, masks.Generation, Unread, Unread);
            return true;
        }
        var mask = filter.First == null ? AllLayers : masks.Find(filter, tagIds);
        Collect(q, mask, filter, result);
        memo.Keep(this, q.minX, q.maxX, q.minY, q.maxY, mask, filter, masks.Generation, Changes(mask), StripChanges(q, mask));
        return true;
    }

    private const long Unread = -1; // change counts only grow from 0

    /// <summary>The change counts of the strips the query covers in the layers it reads, summed.</summary>
    private long StripChanges(in Query q, ulong mask)
    {
        long sum = 0;
        if (mask == AllLayers)
        {
            foreach (var layer in layers) sum += StripChanges(layer, q);
            return sum;
        }
        while (mask != 0)
        {
            var id = BitOperations.TrailingZeroCount(mask);
            mask &= mask - 1;
            if (id < byId.Length && byId[id] is { } layer) sum += StripChanges(layer, q);
        }
        return sum;
    }

    private static long StripChanges(ColliderLayer layer, in Query q)
    {
        var counts = layer.stripChanges;
        var last = Column(q.maxX + layer.reachX) / ColliderLayer.StripWidth;
        var sum = counts[ColliderLayer.Strips];
        for (var s = Column(q.minX - layer.reachX) / ColliderLayer.StripWidth; s <= last; s++) sum += counts[s];
        return sum;
    }

    /// <summary>The change counts of the layers the query reads, summed: any change makes the sum larger.</summary>
    private long Changes(ulong mask)
    {
        long sum = 0;
        if (mask == AllLayers)
        {
            foreach (var layer in layers) sum += layer.changes;
            return sum;
        }
        while (mask != 0)
        {
            var id = BitOperations.TrailingZeroCount(mask);
            mask &= mask - 1;
            if (id < byId.Length && byId[id] is { } layer) sum += layer.changes;
        }
        return sum;
    }

    private void Collect(in Query q, ulong mask, in TagFilter filter, List<BoxCollider> result)
    {
        result.Clear();
        if (mask == AllLayers)
        {
            foreach (var layer in layers) ScanLayer(layer, q, filter, result);
        }
        else
        {
            while (mask != 0)
            {
                var id = BitOperations.TrailingZeroCount(mask);
                mask &= mask - 1;
                // A layer holds only its tag's boxes, so the filter has nothing left to refuse there.
                if (id < byId.Length && byId[id] is { } layer) ScanLayer(layer, q, default, result);
            }
        }
        SortBySerial(result);
    }

    private const ulong AllLayers = ulong.MaxValue;

    /// <summary>The scene's number for a tag text, given on first sight; a layer per number holds its boxes.</summary>
    internal int TagId(string tag)
    {
        if (tagIds.TryGetValue(tag, out var id)) return id;
        id = tagIds.Count;
        tagIds.Add(tag, id);
        masks.Clear(); // a filter naming this tag had no bit for it
        return id;
    }

    private readonly record struct Query(float minX, float maxX, float minY, float maxY);

    private static void ScanLayer(ColliderLayer layer, in Query q, in TagFilter filter, List<BoxCollider> result)
    {
        if (layer.smallCount > 0) ScanRows(layer, q, filter, result);
        if (layer.wideCount > 0) Scan(layer.wide.AsSpan(0, layer.wideCount), q, filter, result);
        if (layer.largeCount > 0) Scan(layer.large.AsSpan(0, layer.largeCount), q, filter, result);
    }

    private static void ScanRows(ColliderLayer layer, in Query q, in TagFilter filter, List<BoxCollider> result)
    {
        // The rows hold boxes of up to a cell: their centres lie within half a cell of the query.
        const float reach = ColliderLayer.RowReach;
        var x0 = Column(q.minX - reach);
        var x1 = Column(q.maxX + reach);
        var y0 = Row(q.minY - reach);
        var y1 = Row(q.maxY + reach);
        var starts = layer.starts;
        for (var y = y0; y <= y1; y++)
        {
            var first = y * ColliderLayer.Starts;
            var from = starts[first + x0];
            var to = starts[first + x1 + 1];
            if (from < to) Scan(layer.rows[y].AsSpan(from, to - from), q, filter, result);
        }
    }

    private static void Scan(ReadOnlySpan<ColliderLayer.Entry> entries, in Query q, in TagFilter filter, List<BoxCollider> result)
    {
        foreach (ref readonly var e in entries)
        {
            if (e.maxX < q.minX || e.minX > q.maxX || e.maxY < q.minY || e.minY > q.maxY || !e.live) continue;
            if (filter.First != null && !filter.Accepts(e.box.gameObject.tag)) continue;
            result.Add(e.box);
        }
    }

    /// <summary>Insertion sort: results are few.</summary>
    private static void SortBySerial(List<BoxCollider> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var serial = item.serial;
            var j = i - 1;
            while (j >= 0 && items[j].serial > serial)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    internal void Add(BoxCollider box)
    {
        count++;
        box.serial = box.gameObject.serial;
        File(box);
    }

    internal void Remove(BoxCollider box)
    {
        if (box.cell == int.MinValue) return;
        box.layer!.Take(box);
        count--;
    }

    /// <summary>Called when a collider's object (or a parent) moved, or the box changed.</summary>
    internal void Moved(BoxCollider box)
    {
        box.Invalidate();
        if (box.cell == int.MinValue) return;
        var target = CellFor(box);
        if (target == box.cell)
        {
            ColliderLayer.Bounds(box, ref box.layer!.EntryOf(box));
            box.layer.Changed(box.cell);
            return;
        }
        box.layer!.Take(box);
        File(box);
    }

    /// <summary>Called when a collider was shown, hidden, enabled, disabled or destroyed: answers that held it may change.</summary>
    internal void Touched(BoxCollider box)
    {
        if (box.cell == int.MinValue) return;
        box.layer!.EntryOf(box).live = ColliderLayer.Live(box);
        box.layer.Changed(box.cell);
    }

    /// <summary>Called when a collider's object changed its tag: the box moves to that tag's layer.</summary>
    internal void Retag(BoxCollider box)
    {
        if (box.cell == int.MinValue || box.layer!.id == box.gameObject.tagId) return;
        box.layer.Take(box);
        File(box);
    }

    private static int CellFor(BoxCollider box)
    {
        var h = box.halfExtents;
        if (h.X > Reach || h.Y > Reach) return ColliderLayer.Large;
        var c = box.center;
        var cell = Row(c.Y) * Columns + Column(c.X);
        return h.X > ColliderLayer.RowReach || h.Y > ColliderLayer.RowReach ? ColliderLayer.Wide + cell : cell;
    }

    private void File(BoxCollider box)
    {
        var layer = LayerOf(box.gameObject.tagId);
        var cell = CellFor(box);
        if (cell != ColliderLayer.Large) Widen(layer, box);
        box.layer = layer;
        layer.Append(cell, box);
    }

    /// <summary>Widens the layer's reach to the box's half extents where they pass it.</summary>
    private static void Widen(ColliderLayer layer, BoxCollider box)
    {
        var h = box.halfExtents;
        var reachX = MathF.Max(layer.reachX, h.X);
        var reachY = MathF.Max(layer.reachY, h.Y);
        if (reachX != layer.reachX || reachY != layer.reachY) layer.Widened();
        layer.reachX = reachX;
        layer.reachY = reachY;
    }

    /// <summary>Called when a collider's box changed size: one that grew and stayed in its cell widens its layer's reach.</summary>
    internal void Resized(BoxCollider box)
    {
        Moved(box);
        if (box.cell != int.MinValue && box.cell != ColliderLayer.Large) Widen(box.layer!, box);
    }

    private ColliderLayer LayerOf(int id)
    {
        if (id >= byId.Length) Array.Resize(ref byId, Math.Max(id + 1, byId.Length * 2));
        if (byId[id] is { } found) return found;
        var layer = new ColliderLayer(id);
        byId[id] = layer;
        layers.Add(layer);
        return layer;
    }

    private static int Column(float x) => Math.Clamp((int)MathF.Floor(x) + Columns / 2, 0, Columns - 1);
    private static int Row(float y) => Math.Clamp((int)MathF.Floor(y) + Rows / 2, 0, Rows - 1);
}
