using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>
/// Packs pictures into large texture pages (shelf packing), so that a frame full of units draws
/// from one texture and the sprite batch rarely has to break (each break is a draw call, which
/// costs dearly on a software renderer). Each picture goes to its page as it is added, with a
/// transparent border of one texel, so no copy of a page is kept in memory.
/// </summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 4096;
    private const int Gap = 2;
    private readonly GraphicsDevice device;
    private readonly List<Texture2D> pages = new();
    private Texture2D? open;
    private int shelfX, shelfY, shelfH;

    public Atlas(GraphicsDevice device) => this.device = device;

    public int PageCount => pages.Count;

    /// <summary>Adds a picture to the open page (or a new one).</summary>
    public Sprite Add(Picture p)
    {
        if (p.width + Gap > PageSize || p.height + Gap > PageSize) return Alone(p);
        if (open == null) Open();
        if (shelfX + p.width + Gap > PageSize) { shelfY += shelfH + Gap; shelfX = 0; shelfH = 0; }
        if (shelfY + p.height + Gap > PageSize) Open();
        var x = shelfX + 1;
        var y = shelfY + 1;
        var framed = Framed(p);
        open!.SetData(0, new Rectangle(x - 1, y - 1, p.width + 2, p.height + 2), framed, 0, framed.Length);
        shelfX += p.width + Gap;
        shelfH = Math.Max(shelfH, p.height);
        return new Sprite(open, new Rectangle(x, y, p.width, p.height), new Vector2(p.pivot.X, p.pivot.Y), p.ppu);
    }

    /// <summary>The picture inside a transparent border of one texel, which the filtering at its edges reads.</summary>
    private static byte[] Framed(Picture p)
    {
        var w = p.width + 2;
        var framed = new byte[w * (p.height + 2) * 4];
        for (var row = 0; row < p.height; row++)
            Buffer.BlockCopy(p.rgba, row * p.width * 4, framed, ((row + 1) * w + 1) * 4, p.width * 4);
        return framed;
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
        open = new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color);
        pages.Add(open);
        shelfX = shelfY = shelfH = 0;
    }

    /// <summary>Kept for callers that batch their additions: every picture is already on its page.</summary>
    public void Flush() { }

    public void Dispose()
    {
        foreach (var t in pages) t.Dispose();
        pages.Clear();
    }
}
