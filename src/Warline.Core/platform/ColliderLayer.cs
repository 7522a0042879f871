namespace Warline.Platform;

/// <summary>
/// The colliders of one tag, filed by their centre in a grid of 1 x 1 cells (large boxes in a list
/// of their own). Each row keeps its boxes in one block, in column order, with where each column
/// starts: a query reads one stretch of each row it covers, however many cells that is. Boxes a
/// little larger than a cell (heroes) stand in a short list beside the rows, so that the rows of
/// common units are read with their own reach rather than a hero's.
/// </summary>
internal sealed class ColliderLayer
{
    public const int Columns = 96, Rows = 40;    // x from -48 to 48, y from -20 to 20; beyond falls in the edge cells
    public const int Large = Columns * Rows;     // the cell number of the large boxes
    public const int Wide = Large + 1;           // a wide box's cell number: this plus the cell of its centre
    public const float RowReach = 0.5f;          // boxes up to 1 x 1 stand in the rows
    public const int Starts = Columns + 1;       // column starts per row, and the row's end
    private const int RowRoom = 32;              // a row's first block: a full formation's row fits

    public struct Entry
    {
        public BoxCollider box;
        public float minX, maxX, minY, maxY;
        // Enabled, not destroyed, its object active: kept as those change, so a query reads the entry alone.
        public bool live;
    }

    public ColliderLayer(int id)
    {
        this.id = id;
        for (var y = 0; y < Rows; y++) rows[y] = new Entry[RowRoom];
    }

    public readonly int id;
    // Row y's boxes, column by column: column x's stand from starts[y * Starts + x] up to the next column's start.
    public readonly Entry[][] rows = new Entry[Rows][];
    public readonly int[] starts = new int[Rows * Starts];
    public Entry[] large = new Entry[4];
    public int largeCount;
    public Entry[] wide = new Entry[4];
    public int wideCount;
    // The boxes filed in rows: a layer of walls alone has none, and a query skips its rows.
    public int smallCount;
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
        stripChanges[cell == Large ? Strips : (cell > Large ? cell - Wide : cell) % Columns / StripWidth]++;
    }

    /// <summary>The reach grew: every query of the layer covers more cells.</summary>
    public void Widened()
    {
        changes++;
        stripChanges[Strips]++;
    }

    // The largest half extents among the small and wide boxes filed so far: the strips a query's
    // answer depends on reach this far beyond its box.
    public float reachX = 0.5f, reachY = 0.5f;

    /// <summary>The filed entry of a box of this layer.</summary>
    public ref Entry EntryOf(BoxCollider box) =>
        ref box.cell == Large ? ref large[box.slot] : ref box.cell > Large ? ref wide[box.slot] : ref rows[box.cell / Columns][box.slot];

    public void Append(int cell, BoxCollider box)
    {
        Entry[] block;
        int at;
        if (cell == Large)
        {
            if (largeCount == large.Length) Array.Resize(ref large, largeCount * 2);
            block = large;
            at = largeCount++;
        }
        else if (cell > Large)
        {
            if (wideCount == wide.Length) Array.Resize(ref wide, wideCount * 2);
            block = wide;
            at = wideCount++;
        }
        else
        {
            var y = cell / Columns;
            var first = y * Starts;
            var end = starts[first + Columns];
            if (end == rows[y].Length) Array.Resize(ref rows[y], end * 2);
            block = rows[y];
            // Last of its column: the columns after it move up one place.
            at = starts[first + cell % Columns + 1];
            if (at < end)
            {
                Array.Copy(block, at, block, at + 1, end - at);
                for (var i = at + 1; i <= end; i++) block[i].box.slot = i;
            }
            for (var s = first + cell % Columns + 1; s <= first + Columns; s++) starts[s]++;
            smallCount++;
        }
        ref var e = ref block[at];
        e.box = box;
        Bounds(box, ref e);
        e.live = Live(box);
        box.cell = cell;
        box.slot = at;
        Changed(cell);
    }

    public void Take(BoxCollider box)
    {
        var cell = box.cell;
        if (cell == Large)
        {
            var last = --largeCount;
            if (box.slot != last)
            {
                large[box.slot] = large[last];
                large[box.slot].box.slot = box.slot;
            }
            large[last] = default;
        }
        else if (cell > Large)
        {
            var last = --wideCount;
            if (box.slot != last)
            {
                wide[box.slot] = wide[last];
                wide[box.slot].box.slot = box.slot;
            }
            wide[last] = default;
        }
        else
        {
            var y = cell / Columns;
            var first = y * Starts;
            var end = starts[first + Columns];
            var block = rows[y];
            var at = box.slot;
            if (at < end - 1)
            {
                Array.Copy(block, at + 1, block, at, end - 1 - at);
                for (var i = at; i < end - 1; i++) block[i].box.slot = i;
            }
            block[end - 1] = default;
            for (var s = first + cell % Columns + 1; s <= first + Columns; s++) starts[s]--;
            smallCount--;
        }
        Changed(cell);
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
