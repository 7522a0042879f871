using System.Numerics;

namespace Warline.Platform;

/// <summary>
/// Overlap queries over the scene's box colliders. Results come in creation order of the
/// colliders' objects, whatever the broad phase does: small boxes are filed by their centre in a
/// grid of 1 x 1 cells, large ones (walls, bosses) are checked every time. Each filing keeps the
/// box's bounds beside it, so a query rarely touches the collider itself.
/// </summary>
public sealed class Physics2D
{
    private const float Reach = 1f;            // boxes up to 2 x 2 count as small
    private const int Columns = 96, Rows = 40; // x from -48 to 48, y from -20 to 20; beyond falls in the edge cells
    private const int Large = Columns * Rows;  // the slot list of the large boxes

    private struct Entry
    {
        public BoxCollider box;
        public float minX, maxX, minY, maxY;
    }

    private readonly Entry[][] entries = new Entry[Columns * Rows + 1][];
    private readonly int[] counts = new int[Columns * Rows + 1];
    private int count;
    // The largest half extents among the small boxes filed so far: queries widen by this much.
    private float reachX = 0.5f, reachY = 0.5f;

    public Physics2D()
    {
        for (var i = 0; i < entries.Length; i++) entries[i] = Array.Empty<Entry>();
    }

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
        result.Clear();
        var qMinX = center.X - size.X * 0.5f;
        var qMaxX = center.X + size.X * 0.5f;
        var qMinY = center.Y - size.Y * 0.5f;
        var qMaxY = center.Y + size.Y * 0.5f;
        var x0 = Column(qMinX - reachX);
        var x1 = Column(qMaxX + reachX);
        var y0 = Row(qMinY - reachY);
        var y1 = Row(qMaxY + reachY);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                Scan(y * Columns + x, qMinX, qMaxX, qMinY, qMaxY, filter, result);
        Scan(Large, qMinX, qMaxX, qMinY, qMaxY, filter, result);
        SortBySerial(result);
    }

    private void Scan(int cell, float qMinX, float qMaxX, float qMinY, float qMaxY, in TagFilter filter, List<BoxCollider> result)
    {
        var n = counts[cell];
        if (n == 0) return;
        var list = entries[cell];
        for (var i = 0; i < n; i++)
        {
            ref var e = ref list[i];
            if (e.maxX < qMinX || e.minX > qMaxX || e.maxY < qMinY || e.minY > qMaxY) continue;
            var box = e.box;
            var go = box.gameObject;
            if (!filter.Accepts(go.tag) || !box.enabled || box.destroyed || !go.activeInHierarchy) continue;
            result.Add(box);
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
        Unfile(box);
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
            Bounds(box, ref entries[box.cell][box.slot]);
            return;
        }
        Unfile(box);
        File(box);
    }

    private int CellFor(BoxCollider box)
    {
        var h = box.halfExtents;
        if (h.X > Reach || h.Y > Reach) return Large;
        var c = box.center;
        return Row(c.Y) * Columns + Column(c.X);
    }

    private void File(BoxCollider box)
    {
        var cell = CellFor(box);
        if (cell != Large)
        {
            reachX = MathF.Max(reachX, box.halfExtents.X);
            reachY = MathF.Max(reachY, box.halfExtents.Y);
        }
        var n = counts[cell];
        if (n == entries[cell].Length) Array.Resize(ref entries[cell], Math.Max(4, n * 2));
        ref var e = ref entries[cell][n];
        e.box = box;
        Bounds(box, ref e);
        box.cell = cell;
        box.slot = n;
        counts[cell] = n + 1;
    }

    private void Unfile(BoxCollider box)
    {
        var cell = box.cell;
        var last = counts[cell] - 1;
        var list = entries[cell];
        if (box.slot != last)
        {
            list[box.slot] = list[last];
            list[box.slot].box.slot = box.slot;
        }
        list[last] = default;
        counts[cell] = last;
        box.cell = int.MinValue;
    }

    private static void Bounds(BoxCollider box, ref Entry e)
    {
        var c = box.center;
        var h = box.halfExtents;
        e.minX = c.X - h.X;
        e.maxX = c.X + h.X;
        e.minY = c.Y - h.Y;
        e.maxY = c.Y + h.Y;
    }

    private static int Column(float x) => Math.Clamp((int)MathF.Floor(x) + Columns / 2, 0, Columns - 1);
    private static int Row(float y) => Math.Clamp((int)MathF.Floor(y) + Rows / 2, 0, Rows - 1);
}
