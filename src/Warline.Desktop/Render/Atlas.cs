using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>
/// Packs pictures into large texture pages (shelf packing), so that a frame full of units draws
/// from one texture and the sprite batch rarely has to break (each break is a draw call, which
/// costs dearly on a software renderer).
/// </summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 4096;
    private const int Gap = 2;
    private readonly GraphicsDevice device;
    private readonly List<Texture2D> pages = new();
    private byte[]? page;
    private Texture2D? open;
    private int shelfX, shelfY, shelfH, dirtyFrom = int.MaxValue, dirtyTo;

    public Atlas(GraphicsDevice device) => this.device = device;

    public int PageCount => pages.Count;

    /// <summary>Adds a picture; it shows after the next <see cref="Flush"/>.</summary>
    public Sprite Add(Picture p)
    {
        if (p.width + Gap > PageSize || p.height + Gap > PageSize) return Alone(p);
        if (page == null) Open();
        if (shelfX + p.width + Gap > PageSize) { shelfY += shelfH + Gap; shelfX = 0; shelfH = 0; }
        if (shelfY + p.height + Gap > PageSize) { Flush(); Open(); }
        var x = shelfX + 1;
        var y = shelfY + 1;
        for (var row = 0; row < p.height; row++)
            Buffer.BlockCopy(p.rgba, row * p.width * 4, page!, ((y + row) * PageSize + x) * 4, p.width * 4);
        shelfX += p.width + Gap;
        shelfH = Math.Max(shelfH, p.height);
        dirtyFrom = Math.Min(dirtyFrom, y);
        dirtyTo = Math.Max(dirtyTo, y + p.height);
        return new Sprite(open!, new Rectangle(x, y, p.width, p.height), new Vector2(p.pivot.X, p.pivot.Y), p.ppu);
    }

    private Sprite Alone(Picture p)
    {
        var t = new Texture2D(device, p.width, p.height, false, SurfaceFormat.Color);
        t.SetData(p.rgba);
        pages.Add(t);
        return new Sprite(t, new Rectangle(0, 0, p.width, p.height), new Vector2(p.pivot.X, p.pivot.Y), p.ppu);
    }

    private void Open()
    {
        page = new byte[PageSize * PageSize * 4];
        open = new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color);
        pages.Add(open);
        shelfX = shelfY = shelfH = 0;
    }

    /// <summary>Uploads the rows changed since the last flush.</summary>
    public void Flush()
    {
        if (open == null || dirtyFrom >= dirtyTo) return;
        var rows = dirtyTo - dirtyFrom;
        open.SetData(0, new Rectangle(0, dirtyFrom, PageSize, rows), page!, dirtyFrom * PageSize * 4, rows * PageSize * 4);
        dirtyFrom = int.MaxValue;
        dirtyTo = 0;
    }

    public void Dispose()
    {
        foreach (var t in pages) t.Dispose();
        pages.Clear();
    }
}
