using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// Reorders the sprites queued in a deferred sprite batch, just before it ends, so that sprites of
/// one texture follow each other wherever no sprite of another texture queued between them covers
/// the same pixels. Sprites that share no pixel do not blend with each other, so the picture is the
/// same; each run of one texture is one draw call, where the screens' texts (the font's pages) and
/// their panels (the atlas) would otherwise take one call per change, and each call costs dearly on
/// a software renderer. Overlap is judged on a coarse grid, which can only keep more order than
/// needed. Where the sprite batch's queue cannot be reached (another MonoGame), nothing changes.
/// </summary>
public sealed class SpriteRegroup
{
    private const int Cell = 32;
    private static readonly Access? access = Access.Find();
    private long[] keys = new long[256];
    private object[] copy = new object[256];
    private int[] cellLevel = Array.Empty<int>();
    private Texture2D?[] cellTexture = Array.Empty<Texture2D?>();
    private readonly List<int> touched = new();
    private readonly List<(int level, Texture2D texture, int first)> runs = new();
    private int columns, rows;

    /// <summary>
    /// Regroups what the batch holds; call right before its End. Its loops run once a frame, too
    /// seldom for the runtime to optimise them early: they are compiled optimised from the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(SpriteBatch batch)
    {
        if (access == null) return;
        var batcher = access.batcher(batch);
        var count = access.count(batcher);
        if (count < 3) return;
        var items = access.items(batcher);
        var changes = 0;
        for (var i = 1; i < count && changes < 2; i++)
            if (access.texture(items[i]) != access.texture(items[i - 1])) changes++;
        if (changes < 2) return;
        Fit(batch.GraphicsDevice.Viewport.Width, batch.GraphicsDevice.Viewport.Height, count);
        runs.Clear();
        var moved = false;
        for (var i = 0; i < count; i++)
        {
            var texture = access.texture(items[i]);
            var at = Level(items[i], texture);
            // Level first, then the run of this texture in that level (by its first sprite), then the queue's order.
            keys[i] = ((long)at << 42) | ((long)FirstOf(at, texture, i) << 21) | (uint)i;
            moved |= i > 0 && keys[i] < keys[i - 1];
        }
        Reset();
        if (!moved) return;
        Array.Sort(keys, 0, count);
        Array.Copy(items, copy, count);
        for (var i = 0; i < count; i++) items[i] = copy[(int)(keys[i] & 0x1fffff)];
        Array.Clear(copy, 0, count);
    }

    /// <summary>The first sprite of this texture at this level: a frame has only a few such runs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FirstOf(int at, Texture2D texture, int i)
    {
        foreach (var (l, t, first) in runs)
            if (l == at && t == texture) return first;
        runs.Add((at, texture, i));
        return i;
    }

    /// <summary>One more than the highest level of another texture under any cell the sprite covers, or that level if all of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Level(object item, Texture2D texture)
    {
        var (x0, y0, x1, y1) = Cells(item);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int x0, int y0, int x1, int y1) Cells(object item)
    {
        var (minX, minY, maxX, maxY) = access!.bounds(item);
        static int Clamp(float v, int n) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v / Cell), 0, n - 1);
        return (Clamp(minX, columns), Clamp(minY, rows), Clamp(maxX, columns), Clamp(maxY, rows));
    }

    private void Fit(int width, int height, int count)
    {
        var cols = Math.Max(1, (width + Cell - 1) / Cell);
        var rws = Math.Max(1, (height + Cell - 1) / Cell);
        if (cols != columns || rws != rows)
        {
            (columns, rows) = (cols, rws);
            cellLevel = new int[cols * rws];
            cellTexture = new Texture2D?[cols * rws];
            Array.Fill(cellLevel, -1);
            touched.Clear();
        }
        if (keys.Length < count)
        {
            var n = Math.Max(count, keys.Length * 2);
            keys = new long[n];
            copy = new object[n];
        }
    }

    private void Reset()
    {
        foreach (var c in touched) { cellLevel[c] = -1; cellTexture[c] = null; }
        touched.Clear();
    }

    /// <summary>Compiled readers of the sprite batch's queue: MonoGame keeps it private.</summary>
    private sealed class Access
    {
        public required Func<SpriteBatch, object> batcher;
        public required Func<object, object[]> items;
        public required Func<object, int> count;
        public required Func<object, Texture2D> texture;
        public required Func<object, (float minX, float minY, float maxX, float maxY)> bounds;

        public static Access? Find()
        {
            const BindingFlags any = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            var batcherField = typeof(SpriteBatch).GetField("_batcher", any);
            var batcherType = batcherField?.FieldType;
            var itemsField = batcherType?.GetField("_batchItemList", any);
            var countField = batcherType?.GetField("_batchItemCount", any);
            var itemType = itemsField?.FieldType.GetElementType();
            var textureField = itemType?.GetField("Texture", any);
            var corners = new[] { "vertexTL", "vertexTR", "vertexBL", "vertexBR" }.Select(n => itemType?.GetField(n, any)).ToArray();
            if (batcherField == null || batcherType == null || itemsField == null || countField == null || itemType == null || itemType.IsValueType
                || textureField?.FieldType != typeof(Texture2D) || countField.FieldType != typeof(int)
                || corners.Any(f => f?.FieldType != typeof(VertexPositionColorTexture)))
                return null;
            var o = Expression.Parameter(typeof(object));
            var b = Expression.Parameter(typeof(SpriteBatch));
            var item = Expression.Convert(o, itemType);
            var position = typeof(VertexPositionColorTexture).GetField(nameof(VertexPositionColorTexture.Position))!;
            Expression Coord(int corner, string axis) => Expression.Field(Expression.Field(Expression.Field(item, corners[corner]!), position), axis);
            Expression Extreme(string fn, string axis) =>
                Enumerable.Range(1, 3).Aggregate(Coord(0, axis), (acc, c) => Expression.Call(typeof(MathF).GetMethod(fn, new[] { typeof(float), typeof(float) })!, acc, Coord(c, axis)));
            var tuple = typeof((float, float, float, float)).GetConstructor(new[] { typeof(float), typeof(float), typeof(float), typeof(float) })!;
            return new Access
            {
                batcher = Expression.Lambda<Func<SpriteBatch, object>>(Expression.Field(b, batcherField), b).Compile(),
                items = Expression.Lambda<Func<object, object[]>>(Expression.Convert(Expression.Field(Expression.Convert(o, batcherType), itemsField), typeof(object[])), o).Compile(),
                count = Expression.Lambda<Func<object, int>>(Expression.Field(Expression.Convert(o, batcherType), countField), o).Compile(),
                texture = Expression.Lambda<Func<object, Texture2D>>(Expression.Field(item, textureField), o).Compile(),
                bounds = Expression.Lambda<Func<object, (float, float, float, float)>>(
                    Expression.New(tuple, Extreme("Min", "X"), Extreme("Min", "Y"), Extreme("Max", "X"), Extreme("Max", "Y")), o).Compile(),
            };
        }
    }
}
