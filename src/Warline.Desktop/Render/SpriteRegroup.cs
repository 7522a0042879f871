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
/// a software renderer (the order is found by <see cref="TextureLayers"/>). Where the sprite
/// batch's queue cannot be reached (another MonoGame), nothing changes.
/// </summary>
public sealed class SpriteRegroup
{
    private static readonly Access? access = Access.Find();

    /// <summary>The readers of a batch's queue, or null where MonoGame keeps it otherwise.</summary>
    internal static Access? queue => access;
    private readonly TextureLayers layers = new();
    private int[] order = new int[256];
    private object[] copy = new object[256];

    /// <summary>
    /// Regroups what the batch holds; call right before its End. It runs once a frame, too seldom
    /// for the runtime to optimise it early: it is compiled optimised from the start.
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
        var view = batch.GraphicsDevice.Viewport;
        layers.Begin(view.Width, view.Height, count);
        for (var i = 0; i < count; i++)
        {
            var (minX, minY, maxX, maxY) = access.bounds(items[i]);
            layers.Add(access.texture(items[i]), minX, minY, maxX, maxY);
        }
        if (order.Length < count)
        {
            order = new int[Math.Max(count, order.Length * 2)];
            copy = new object[order.Length];
        }
        if (!layers.Finish(order)) return;
        Array.Copy(items, copy, count);
        for (var i = 0; i < count; i++) items[i] = copy[order[i]];
        Array.Clear(copy, 0, count);
    }

    /// <summary>Compiled readers of the sprite batch's queue: MonoGame keeps it private.</summary>
    internal sealed class Access
    {
        public required Func<SpriteBatch, object> batcher;
        public required Func<object, object[]> items;
        public required Func<object, int> count;
        public required Func<object, Texture2D> texture;
        public required Func<object, (float minX, float minY, float maxX, float maxY)> bounds;
        /// <summary>Writes an item's two triangles (six corners) into the array from the index given.</summary>
        public required Action<object, VertexPositionColorTexture[], int> triangles;
        /// <summary>Empties the queue without drawing it.</summary>
        public required Action<object> empty;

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
            var to = Expression.Parameter(typeof(VertexPositionColorTexture[]));
            var at = Expression.Parameter(typeof(int));
            // The corners in the order of the batch's own index list: top left, top right, bottom left; top right, bottom right, bottom left.
            var corner = new[] { 0, 1, 2, 1, 3, 2 };
            var writes = corner.Select((c, k) => (Expression)Expression.Assign(
                Expression.ArrayAccess(to, Expression.Add(at, Expression.Constant(k))), Expression.Field(item, corners[c]!)));
            var tuple = typeof((float, float, float, float)).GetConstructor(new[] { typeof(float), typeof(float), typeof(float), typeof(float) })!;
            return new Access
            {
                batcher = Expression.Lambda<Func<SpriteBatch, object>>(Expression.Field(b, batcherField), b).Compile(),
                items = Expression.Lambda<Func<object, object[]>>(Expression.Convert(Expression.Field(Expression.Convert(o, batcherType), itemsField), typeof(object[])), o).Compile(),
                count = Expression.Lambda<Func<object, int>>(Expression.Field(Expression.Convert(o, batcherType), countField), o).Compile(),
                texture = Expression.Lambda<Func<object, Texture2D>>(Expression.Field(item, textureField), o).Compile(),
                bounds = Expression.Lambda<Func<object, (float, float, float, float)>>(
                    Expression.New(tuple, Extreme("Min", "X"), Extreme("Min", "Y"), Extreme("Max", "X"), Extreme("Max", "Y")), o).Compile(),
                triangles = Expression.Lambda<Action<object, VertexPositionColorTexture[], int>>(Expression.Block(writes), o, to, at).Compile(),
                empty = Expression.Lambda<Action<object>>(Expression.Assign(Expression.Field(Expression.Convert(o, batcherType), countField), Expression.Constant(0)), o).Compile(),
            };
        }
    }
}
