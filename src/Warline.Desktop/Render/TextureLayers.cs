using System.Runtime.CompilerServices;

namespace Warline.Desktop.Render;

/// <summary>
/// Finds the order in which queued sprites can be drawn grouped by texture without changing the
/// picture: each sprite goes to a level above every earlier sprite of another texture that shares a
/// cell with it (at the level of those of its own texture), and the sprites are drawn level by
/// level, each level's textures in turn, each texture's sprites in their queued order. Two sprites
/// of different textures that overlap therefore keep their order; sprites that share no cell do not
/// blend with each other, whatever their order. Cells are coarse: they can only keep more order than needed.
/// </summary>
public sealed class TextureLayers
{
    public const int Cell = 32;
    private long[] keys = new long[256];
    private int[] cellLevel = Array.Empty<int>();
    private object?[] cellTexture = Array.Empty<object?>();
    private readonly List<int> touched = new();
    private readonly List<(int level, object texture, int first)> runs = new();
    private int columns, rows, count;
    private bool moved;

    /// <summary>Starts a queue for a view of the given size (sprites beyond it count at its edge).</summary>
    public void Begin(int width, int height, int expected)
    {
        var cols = Math.Max(1, (width + Cell - 1) / Cell);
        var rws = Math.Max(1, (height + Cell - 1) / Cell);
        if (cols != columns || rws != rows)
        {
            (columns, rows) = (cols, rws);
            cellLevel = new int[cols * rws];
            cellTexture = new object?[cols * rws];
            Array.Fill(cellLevel, -1);
            touched.Clear();
        }
        if (keys.Length < expected) keys = new long[Math.Max(expected, keys.Length * 2)];
        Reset();
        runs.Clear();
        count = 0;
        moved = false;
    }

    /// <summary>The next sprite of the queue: its texture and the screen box it covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(object texture, float minX, float minY, float maxX, float maxY)
    {
        if (count == keys.Length) Array.Resize(ref keys, keys.Length * 2);
        var at = Level(texture, Clamp(minX, columns), Clamp(minY, rows), Clamp(maxX, columns), Clamp(maxY, rows));
        var i = count++;
        // Level first, then the run of this texture in that level (by its first sprite), then the queue's order.
        keys[i] = ((long)at << 42) | ((long)FirstOf(at, texture, i) << 21) | (uint)i;
        moved |= i > 0 && keys[i] < keys[i - 1];
    }

    /// <summary>
    /// Writes the queue's indices in drawing order; false when that is the queued order itself
    /// (nothing written then).
    /// </summary>
    public bool Finish(Span<int> order)
    {
        Reset();
        if (!moved) return false;
        Array.Sort(keys, 0, count);
        for (var i = 0; i < count; i++) order[i] = (int)(keys[i] & 0x1fffff);
        return true;
    }

    /// <summary>The first sprite of this texture at this level: a frame has only a few such runs.</summary>
    private int FirstOf(int at, object texture, int i)
    {
        foreach (var (l, t, first) in runs)
            if (l == at && t == texture) return first;
        runs.Add((at, texture, i));
        return i;
    }

    /// <summary>One more than the highest level of another texture under any cell the sprite covers, or that level if all are of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Level(object texture, int x0, int y0, int x1, int y1)
    {
        var result = 0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var c = y * columns + x;
                if (cellLevel[c] < 0) continue;
                result = Math.Max(result, cellLevel[c] + (cellTexture[c] == texture ? 0 : 1));
            }
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var c = y * columns + x;
                if (cellLevel[c] < 0) touched.Add(c);
                if (result > cellLevel[c]) { cellLevel[c] = result; cellTexture[c] = texture; }
                // Two textures at the top of a cell: whatever comes next over it goes a level higher.
                else if (result == cellLevel[c] && cellTexture[c] != texture) cellTexture[c] = null;
            }
        return result;
    }

    private static int Clamp(float v, int n) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v / Cell), 0, n - 1);

    private void Reset()
    {
        foreach (var c in touched) { cellLevel[c] = -1; cellTexture[c] = null; }
        touched.Clear();
    }
}
