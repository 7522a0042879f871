using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// Ends a deferred sprite batch by drawing its sprites as a plain list of triangles, two per
/// sprite, one draw call per run of one texture, instead of the batch's own indexed draw.
/// Mesa hands llvmpipe a long draw in pieces of at most 85 corners (a 4 KB vertex buffer): an
/// indexed list is cut where its corners run out, and a piece whose indices do not make whole
/// sprites is filled triangle by triangle. A plain list is cut at 84 corners, fourteen whole
/// sprites, so each axis-aligned sprite is seen as a rectangle and filled on llvmpipe's 8-bit
/// rectangle path (with <see cref="WindowOrder"/> textures). The pixels are the same on any
/// renderer. Where the batch's queue cannot be reached, the batch ends as usual.
/// </summary>
public static class SeparateQuads
{
    private static VertexPositionColorTexture[] corners = new VertexPositionColorTexture[6 * 256];

    /// <summary>Sprites drawn here since the frame began (the device's own count no longer sees them).</summary>
    public static int frameSprites { get; private set; }

    /// <summary>A frame begins.</summary>
    public static void NewFrame() => frameSprites = 0;

    /// <summary>Draws what the batch holds and ends it; call in place of its End.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void End(SpriteBatch batch)
    {
        var access = SpriteRegroup.queue;
        if (access == null) { batch.End(); return; }
        var batcher = access.batcher(batch);
        var count = access.count(batcher);
        if (count == 0) { batch.End(); return; }
        if (corners.Length < 6 * count) corners = new VertexPositionColorTexture[Math.Max(6 * count, 2 * corners.Length)];
        var items = access.items(batcher);
        frameSprites += count;
        for (var i = 0; i < count; i++) access.triangles(items[i], corners, 6 * i);
        // The batch's End still sets the blend, sampler and sprite shader up; with its queue
        // empty it draws nothing, and the runs below are drawn with what it set.
        var first = access.texture(items[0]);
        access.empty(batcher);
        batch.End();
        var device = batch.GraphicsDevice;
        var start = 0;
        var texture = first;
        for (var i = 1; i <= count; i++)
        {
            var next = i < count ? access.texture(items[i]) : null;
            if (i < count && ReferenceEquals(next, texture)) continue;
            device.Textures[0] = texture;
            device.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 6 * start, 2 * (i - start));
            start = i;
            texture = next!;
        }
    }
}
