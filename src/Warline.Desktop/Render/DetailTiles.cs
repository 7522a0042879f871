using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// A ground shown closer than its picture was drawn, painted again in tiles at the density it is seen
/// at: levels a half octave apart above the picture's own, so a tile is never magnified and shrinks by
/// at most √2 under filtered sampling. Tiles are painted on worker threads when first seen, nearest
/// the middle of the view first, and kept on one texture page, the least recently seen making way;
/// until every tile in view is there the picture itself is drawn under them. The page is made when
/// the camera first comes close and given back when the ground leaves the screen.
/// </summary>
public sealed class DetailTiles : IDisposable
{
    /// <summary>Tile side in pixels; each is painted with a pixel of its neighbours around it, so filtering shows no seams.</summary>
    public const int Tile = 256;
    private const int Slot = Tile + 2;
    private const int Columns = 15, Rows = 8;
    public const int Slots = Columns * Rows;
    public const int MaxLevel = 8;
    /// <summary>Uploads a frame at most, so a burst of finished tiles does not stall one frame.</summary>
    private const int UploadsPerFrame = 6;

    private readonly IGroundDetail painter;
    private readonly int workers;
    private readonly Dictionary<TileKey, int> resident = new();
    private readonly TileKey?[] slotKey = new TileKey?[Slots];
    private readonly long[] slotSeen = new long[Slots];
    private readonly HashSet<TileKey> painting = new();
    private readonly ConcurrentQueue<(TileKey key, byte[] rgba)> painted = new();
    /// <summary>Tile buffers uploaded and free again: a tile's pixels are large enough to be collected only by full collections.</summary>
    private readonly ConcurrentBag<byte[]> spare = new();
    private readonly List<TileKey> inView = new();
    private readonly List<TileKey> wanted = new();
    private Texture2D? page;
    private long frame;

    public DetailTiles(IGroundDetail painter, int workers)
    {
        this.painter = painter;
        this.workers = Math.Max(1, workers);
    }

    /// <summary>Tiles in view still missing or being painted, as of the last frame drawn.</summary>
    public bool pending { get; private set; }

    /// <summary>
    /// The level of density for a ground drawn at pictureDensity pixels a unit and seen at viewDensity:
    /// 0 for the picture itself, else the first level at least as dense as the view.
    /// </summary>
    public static int LevelFor(float viewDensity, float pictureDensity)
    {
        if (!(viewDensity > pictureDensity * 1.02f)) return 0;
        var level = (int)MathF.Ceiling(2 * MathF.Log2(viewDensity / pictureDensity) - 0.02f);
        return Math.Clamp(level, 1, MaxLevel);
    }

    public static float DensityOf(int level, float pictureDensity) => pictureDensity * MathF.Pow(2, level / 2f);

    /// <summary>
    /// Draws the ground of the picture, centred at a world point and stretched to a world size, into a
    /// batch begun opaque with filtered sampling.
    /// </summary>
    public void Draw(SpriteBatch batch, Camera cam, Sprite picture, System.Numerics.Vector2 centre, System.Numerics.Vector2 size, Color tint)
    {
        frame++;
        // Pixels of the picture a world unit, as it is stretched over its object.
        var density = picture.width / size.X;
        var level = LevelFor(cam.ppu, density);
        if (level == 0)
        {
            pending = false;
            DrawPicture(batch, cam, picture, centre, size, tint);
            return;
        }
        var ppu = DensityOf(level, density);
        Visible(cam, centre, size, level, ppu);
        Adopt(batch.GraphicsDevice);
        var complete = true;
        wanted.Clear();
        foreach (var key in inView)
        {
            if (resident.TryGetValue(key, out var slot)) slotSeen[slot] = frame;
            else
            {
                complete = false;
                if (!painting.Contains(key)) wanted.Add(key);
            }
        }
        Request(size, ppu, picture.width / picture.ppu / size.X);
        pending = !complete || painting.Count > 0;
        if (!complete) DrawPicture(batch, cam, picture, centre, size, tint);
        if (page == null) return;
        var k = cam.ppu / ppu;
        var x0 = centre.X - size.X / 2;
        var y0 = centre.Y + size.Y / 2;
        foreach (var key in inView)
        {
            if (!resident.TryGetValue(key, out var slot)) continue;
            var at = cam.ToScreen(x0 + key.column * Tile / ppu, y0 - key.row * Tile / ppu);
            var source = new Rectangle(slot % Columns * Slot + 1, slot / Columns * Slot + 1, Tile, Tile);
            batch.Draw(page, at, source, tint, 0, Vector2.Zero, k, SpriteEffects.None, 0);
        }
    }

    private static void DrawPicture(SpriteBatch batch, Camera cam, Sprite s, System.Numerics.Vector2 centre, System.Numerics.Vector2 size, Color tint) =>
        batch.Draw(s.texture, cam.ToScreen(centre.X, centre.Y), s.source, tint, 0, s.pivot, new Vector2(size.X / s.width, size.Y / s.height) * cam.ppu, SpriteEffects.None, 0);

    /// <summary>The tiles of the level the view covers, at most as many as the page holds.</summary>
    private void Visible(Camera cam, System.Numerics.Vector2 centre, System.Numerics.Vector2 size, int level, float ppu)
    {
        inView.Clear();
        var a = cam.ToWorld(Vector2.Zero);
        var b = cam.ToWorld(new Vector2(cam.width, cam.height));
        var columns = (int)MathF.Ceiling(size.X * ppu / Tile);
        var rows = (int)MathF.Ceiling(size.Y * ppu / Tile);
        var left = centre.X - size.X / 2;
        var top = centre.Y + size.Y / 2;
        var c0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, b.X) - left) * ppu / Tile));
        var c1 = Math.Min(columns - 1, (int)MathF.Floor((MathF.Max(a.X, b.X) - left) * ppu / Tile));
        var r0 = Math.Max(0, (int)MathF.Floor((top - MathF.Max(a.Y, b.Y)) * ppu / Tile));
        var r1 = Math.Min(rows - 1, (int)MathF.Floor((top - MathF.Min(a.Y, b.Y)) * ppu / Tile));
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1 && inView.Count < Slots; c++)
                inView.Add(new TileKey(level, c, r));
    }

    /// <summary>Starts painting the missing tiles nearest the middle of the view, as many at once as there are workers.</summary>
    /// <param name="own">The picture's own units a world unit (the painter works in its own units).</param>
    private void Request(System.Numerics.Vector2 size, float ppu, float own)
    {
        if (wanted.Count == 0 || painting.Count >= workers) return;
        float mx = 0, my = 0;
        foreach (var key in inView) { mx += key.column; my += key.row; }
        mx /= inView.Count;
        my /= inView.Count;
        wanted.Sort((p, q) => Far(p).CompareTo(Far(q)));
        foreach (var key in wanted)
        {
            if (painting.Count >= workers) break;
            painting.Add(key);
            Task.Run(() =>
            {
                if (!spare.TryTake(out var rgba)) rgba = new byte[Slot * Slot * 4];
                PaintTile(painter, key, size, ppu, own, rgba);
                painted.Enqueue((key, rgba));
            });
        }
        float Far(TileKey key) => (key.column - mx) * (key.column - mx) + (key.row - my) * (key.row - my);
    }

    /// <summary>
    /// Paints a tile with its one-pixel rim into a buffer of (Tile + 2)² pixels: its pixels are those of
    /// the whole ground painted at that density, counted from the ground's top-left corner.
    /// </summary>
    /// <param name="size">The ground's size in world units.</param>
    /// <param name="own">The picture's own units a world unit.</param>
    internal static void PaintTile(IGroundDetail painter, TileKey key, System.Numerics.Vector2 size, float ppu, float own, byte[] rgba)
    {
        var left = (-size.X / 2 + (key.column * Tile - 1) / ppu) * own;
        var top = (size.Y / 2 - (key.row * Tile - 1) / ppu) * own;
        painter.Paint(rgba, Slot, Slot, left, top, ppu / own);
    }

    /// <summary>Puts finished tiles on the page, in the free slots first, then in those seen longest ago (never one in view).</summary>
    private void Adopt(GraphicsDevice device)
    {
        for (var n = 0; n < UploadsPerFrame && painted.TryDequeue(out var done); n++)
        {
            painting.Remove(done.key);
            var slot = resident.ContainsKey(done.key) ? -1 : FreeSlot();
            if (slot < 0) { spare.Add(done.rgba); continue; }
            page ??= WindowOrder.Keep(new Texture2D(device, Columns * Slot, Rows * Slot, false, SurfaceFormat.Color));
            if (slotKey[slot] is { } old) resident.Remove(old);
            page.SetData(0, new Rectangle(slot % Columns * Slot, slot / Columns * Slot, Slot, Slot), done.rgba, 0, done.rgba.Length);
            spare.Add(done.rgba);
            slotKey[slot] = done.key;
            slotSeen[slot] = frame;
            resident[done.key] = slot;
        }
    }

    private int FreeSlot()
    {
        var best = -1;
        for (var i = 0; i < Slots; i++)
        {
            if (slotKey[i] == null) return i;
            if (slotSeen[i] < frame - 1 && (best < 0 || slotSeen[i] < slotSeen[best])) best = i;
        }
        return best;
    }

    /// <summary>Gives the page back (the ground left the screen); tiles still being painted are kept when they arrive.</summary>
    public void Release()
    {
        page?.Dispose();
        page = null;
        resident.Clear();
        Array.Clear(slotKey);
        pending = false;
    }

    public void Dispose() => Release();
}
