using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// Ends a deferred sprite batch by drawing its sprites as a plain list of triangles, two per
/// sprite, one draw call per run of one texture, instead of the batch's own indexed draw.
/// Mesa's llvmpipe cuts a draw into pieces of about 85 corners: an indexed list is cut inside
/// sprites, and a piece whose triangles do not pair up is filled triangle by triangle, where
/// pieces of whole sprites (a plain list is cut at 84 corners, fourteen sprites) let it see each
/// axis-aligned sprite as a rectangle and fill it on its 8-bit rectangle path, about twice as fast.
/// The pixels drawn are the same on any renderer. Where the batch's queue cannot be reached, the
/// batch ends as usual.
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
