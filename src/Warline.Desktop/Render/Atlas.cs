using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>
/// Packs pictures into large texture pages, so that a frame full of units draws from one texture
/// and the sprite batch rarely has to break (each break is a draw call, which costs dearly on a
/// software renderer). Each picture goes to its page as it is added, with a transparent border of
/// one texel, so no copy of a page is kept in memory. The renderer keeps every texel of a page
/// whether used or not (a 4096 x 4096 page is 64 MB): the start-up's pictures share a full page,
/// which <see cref="Flush"/> then cuts to the rows they fill, with a little room for pictures drawn
/// on first use; those that find no room later open a smaller page. Every page starts with a patch
/// of white texels for rectangles.
/// </summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 4096;
    /// <summary>
    /// The height of a page opened once the start-up's page is cut (8 MB), unless a taller picture
    /// needs more: what a screen draws on first use comes in small sets (a preparation's cards, a
    /// map's markers), and each set keeps to its own pages.
    /// </summary>
    public const int SmallPageHeight = 512;
    /// <summary>Rows a cut page keeps free for pictures drawn on first use (4 MB).</summary>
    public const int BatchRoom = 256;
    private const int Gap = 2;
    /// <summary>The white patch's side; its inner texels are clear of any filtering at its edges.</summary>
    private const int SolidSide = 4;
    private readonly GraphicsDevice device;
    private readonly List<Texture2D> alone = new();
    /// <summary>The pages in the order opened; a picture goes to the newest with room, so that pictures first needed together (a map's markers) share a page.</summary>
    private readonly List<AtlasPage> pages = new();
    private bool cutOnce;

    public Atlas(GraphicsDevice device) => this.device = device;

    public int PageCount => pages.Count + alone.Count;

    /// <summary>White texels on the tallest page (the one a battle draws from), so rectangles batch with the pictures.</summary>
    public (Texture2D texture, Rectangle source)? Solid => tallest == null ? null : (tallest.texture, solidSource);

    /// <summary>Asked for at every rectangle drawn, so kept rather than looked for.</summary>
    private AtlasPage? tallest;

    private static readonly Rectangle solidSource = new(2, 2, SolidSide - 2, SolidSide - 2);

    /// <summary>
    /// Adds a picture where there is room, or on a new page. Once the start-up's page is cut, a
    /// picture goes to the newest page that holds its kin (the folder of its path, "Hero/", "World/"
    /// ...) and has room, else to the newest small page with room (the start-up page's room is kept
    /// for the kins of the start-up), so that the pictures a screen draws together share a page. A
    /// ground (a battleground, the world map) that finds no room gets a texture of its own size: it
    /// is drawn first and opaque, apart from the rest anyway.
    /// </summary>
    public Sprite Add(Picture p, string kin = "", bool ground = false)
    {
        if (p.width + Gap > PageSize || p.height + Gap > PageSize) return Alone(p);
        var w = p.width + Gap;
        var h = p.height + Gap;
        for (var i = pages.Count - 1; i >= 0; i--)
            if ((!cutOnce || pages[i].kins.Contains(kin)) && pages[i].packer.TryPlace(w, h, out var x, out var y)) return Put(pages[i], p, x, y, kin);
        if (cutOnce)
        {
            if (ground) return Alone(p);
            for (var i = pages.Count - 1; i >= 0; i--)
                if (!pages[i].cut && pages[i].packer.TryPlace(w, h, out var x, out var y)) return Put(pages[i], p, x, y, kin);
        }
        var open = Open(cutOnce ? Math.Max(SmallPageHeight, h + SolidSide + Gap) : PageSize);
        open.packer.TryPlace(w, h, out var px, out var py);
        return Put(open, p, px, py, kin);
    }

    private Sprite Put(AtlasPage page, Picture p, int x, int y, string kin)
    {
        page.kins.Add(kin);
        var framed = Framed(p);
        page.texture.SetData(0, new Rectangle(x, y, p.width + 2, p.height + 2), framed, 0, framed.Length);
        var sprite = new Sprite(page.texture, new Rectangle(x + 1, y + 1, p.width, p.height), new Vector2(p.pivot.X, p.pivot.Y), p.ppu);
        page.sprites.Add(sprite);
        return sprite;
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
        var t = WindowOrder.Keep(new Texture2D(device, p.width, p.height, false, SurfaceFormat.Color));
        // A whole-texture write declares the texture again (in MonoGame's order); a rectangle keeps it as kept.
        t.SetData(0, new Rectangle(0, 0, p.width, p.height), p.rgba, 0, p.rgba.Length);
        alone.Add(t);
        return new Sprite(t, new Rectangle(0, 0, p.width, p.height), new Vector2(p.pivot.X, p.pivot.Y), p.ppu);
    }

    /// <summary>A new page of the full width and the given height, its white patch at the top left.</summary>
    private AtlasPage Open(int height)
    {
        var page = new AtlasPage(WindowOrder.Keep(new Texture2D(device, PageSize, height, false, SurfaceFormat.Color)), new SkylinePacker(PageSize, height)) { full = height == PageSize };
        page.packer.TryPlace(SolidSide + Gap, SolidSide + Gap, out _, out _);
        var white = new byte[SolidSide * SolidSide * 4];
        Array.Fill(white, (byte)255);
        page.texture.SetData(0, new Rectangle(1, 1, SolidSide, SolidSide), white, 0, white.Length);
        pages.Add(page);
        if (tallest == null || tallest.texture.Height < height) tallest = page;
        return page;
    }

    /// <summary>
    /// Called once a batch of pictures is in and no other is on its way (the start-up's): each page
    /// still at its full height is cut to the rows it fills and <see cref="BatchRoom"/> more, its
    /// sprites moved to the cut copy. Later pages are small from the start.
    /// </summary>
    public void Flush()
    {
        foreach (var page in pages.Where(p => p.full))
        {
            page.full = false;
            page.cut = true;
            var rows = Math.Min(PageSize, page.packer.usedHeight + BatchRoom);
            if (rows >= PageSize) continue;
            var texels = new byte[PageSize * rows * 4];
            page.texture.GetData(0, new Rectangle(0, 0, PageSize, rows), texels, 0, texels.Length);
            var cut = WindowOrder.Keep(new Texture2D(device, PageSize, rows, false, SurfaceFormat.Color));
            cut.SetData(0, new Rectangle(0, 0, PageSize, rows), texels, 0, texels.Length);
            page.texture.Dispose();
            page.texture = cut;
            foreach (var s in page.sprites) s.texture = cut;
            page.packer.Shorten(rows);
        }
        cutOnce = pages.Count > 0;
        tallest = pages.Count == 0 ? null : pages.MaxBy(p => p.texture.Height);
    }

    public void Dispose()
    {
        foreach (var page in pages) page.texture.Dispose();
        foreach (var t in alone) t.Dispose();
        pages.Clear();
        alone.Clear();
    }
}
