namespace Warline.Platform;

/// <summary>
/// The colliders of one tag, filed by their centre in a grid of 1 x 1 cells (large boxes in a list
/// of their own), with a bit per occupied cell so that a query skips empty ground row by row.
/// </summary>
internal sealed class ColliderLayer
{
    public const int Columns = 96, Rows = 40;    // x from -48 to 48, y from -20 to 20; beyond falls in the edge cells
    public const int Large = Columns * Rows;     // the slot list of the large boxes
    public const int Words = (Columns + 63) / 64; // occupancy words per row

    public struct Entry
    {
        public BoxCollider box;
        public float minX, maxX, minY, maxY;
        // Enabled, not destroyed, its object active: kept as those change, so a query reads the entry alone.
        public bool live;
    }

    public ColliderLayer(int id, Stack<Entry[]> spare)
    {
        this.id = id;
        this.spare = spare;
        for (var i = 0; i < entries.Length; i++) entries[i] = Array.Empty<Entry>();
    }

    public readonly int id;
    public readonly Entry[][] entries = new Entry[Large + 1][];
    public readonly int[] counts = new int[Large + 1];
    public readonly ulong[] occupied = new ulong[Rows * Words];
    // Counts every change to what the layer holds (a box filed, taken, moved, shown or hidden, the
    // reach widened); it only grows, so while it stands no query over the layer has a new answer.
    public long changes;
    // The same by strip of four columns, the large boxes and the reach counted in a last one: a
    // query whose strips did not change has its answer still, whatever moved elsewhere.
    public const int StripWidth = 4, Strips = (Columns + StripWidth - 1) / StripWidth;
    public readonly long[] stripChanges = new long[Strips + 1];

    /// <summary>A box was filed in, taken from, moved inside, shown or hidden in the cell.</summary>
    public void Changed(int cell)
    {
        changes++;
        stripChanges[cell == Large ? Strips : cell % Columns / StripWidth]++;
    }

    /// <summary>The reach grew: every query of the layer covers more cells.</summary>
    public void Widened()
    {
        changes++;
        stripChanges[Strips]++;
    }

    // The largest half extents among the small boxes filed so far: queries widen by this much.
    public float reachX = 0.5f, reachY = 0.5f;

    // Room of emptied cells, shared by the layers of one scene (the dead take theirs to another layer).
    private readonly Stack<Entry[]> spare;

    public void Append(int cell, BoxCollider box)
    {
        var n = counts[cell];
        if (n == entries[cell].Length)
        {
            if (n == 0 && spare.Count > 0) entries[cell] = spare.Pop();
            else Array.Resize(ref entries[cell], Math.Max(4, n * 2));
        }
        ref var e = ref entries[cell][n];
        e.box = box;
        Bounds(box, ref e);
        e.live = Live(box);
        box.cell = cell;
        box.slot = n;
        counts[cell] = n + 1;
        Changed(cell);
        if (n == 0 && cell != Large) occupied[cell / Columns * Words + cell % Columns / 64] |= 1UL << (cell % Columns % 64);
    }

    public void Take(BoxCollider box)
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
        // An emptied cell hands its room to the next cell filled: units walking on take no new room.
        if (last == 0 && cell != Large)
        {
            spare.Push(list);
            entries[cell] = Array.Empty<Entry>();
        }
        Changed(cell);
        if (last == 0 && cell != Large) occupied[cell / Columns * Words + cell % Columns / 64] &= ~(1UL << (cell % Columns % 64));
        box.cell = int.MinValue;
    }

    public static bool Live(BoxCollider box) => box.enabled && !box.destroyed && box.gameObject.activeInHierarchy;

    public static void Bounds(BoxCollider box, ref Entry e)
    {
        var c = box.center;
        var h = box.halfExtents;
        e.minX = c.X - h.X;
        e.maxX = c.X + h.X;
        e.minY = c.Y - h.Y;
        e.maxY = c.Y + h.Y;
    }
}
