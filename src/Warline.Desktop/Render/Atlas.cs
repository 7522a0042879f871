using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>
/// Packs pictures into large texture pages, so that a frame full of units draws from one texture
/// and the sprite batch rarely has to break (each break is a draw call, which costs dearly on a
/// software renderer). Each picture goes to its page as it is added, with a transparent border of
/// one texel, so no copy of a page is kept in memory. The renderer keeps every texel of a page
/// whether used or not (a 4096 x 4096 page is 64 MB), so a batch of pictures gets a page cut to the
/// rows it fills, with a little room for pictures drawn on first use; those that find no room open
/// a smaller page. Every page starts with a patch of white texels for rectangles.
/// </summary>
public sealed class Atlas : IDisposable
{
    public const int PageSize = 4096;
    /// <summary>The height of a page opened for pictures drawn one at a time (16 MB).</summary>
    public const int SmallPageHeight = 1024;
    /// <summary>Rows a batch's page keeps free for pictures drawn on first use (4 MB).</summary>
    public const int BatchRoom = 256;
    private const int Gap = 2;
    /// <summary>The white patch's side; its inner texels are clear of any filtering at its edges.</summary>
    private const int SolidSide = 4;
    private readonly GraphicsDevice device;
    private readonly List<Texture2D> pages = new();
    private readonly List<(Texture2D texture, SkylinePacker packer)> open = new();

    public Atlas(GraphicsDevice device) => this.device = device;

    public int PageCount => pages.Count;

    /// <summary>White texels on the largest page (the one a battle draws from), so rectangles batch with the pictures.</summary>
    public (Texture2D texture, Rectangle source)? Solid { get; private set; }

    /// <summary>
    /// Adds a picture where there is room, or on a new small page; a large one that finds no room
    /// (a battleground, a painted page) gets a texture of its own size rather than a page it would
    /// mostly fill.
    /// </summary>
    public Sprite Add(Picture p)
    {
        if (TooBig(p)) return Alone(p);
        foreach (var (texture, packer) in open)
            if (packer.TryPlace(p.width + Gap, p.height + Gap, out var x, out var y)) return Put(texture, p, x, y);
        if (p.height + Gap > SmallPageHeight / 2) return Alone(p);
        var (t, k) = Open(Math.Max(SmallPageHeight, p.height + Gap + SolidSide + Gap));
        k.TryPlace(p.width + Gap, p.height + Gap, out var px, out var py);
        return Put(t, p, px, py);
    }

    /// <summary>
    /// Adds pictures given together (tallest first packs best): those that fit no page already
    /// open go to pages cut to the rows they fill, with <see cref="BatchRoom"/> rows to spare.
    /// </summary>
    public Sprite[] AddAll(IReadOnlyList<Picture> pictures)
    {
        var sprites = new Sprite[pictures.Count];
        var left = new List<int>();
        for (var i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            if (TooBig(p)) { sprites[i] = Alone(p); continue; }
            var placed = false;
            foreach (var (texture, packer) in open)
                if (packer.TryPlace(p.width + Gap, p.height + Gap, out var x, out var y)) { sprites[i] = Put(texture, p, x, y); placed = true; break; }
            if (!placed) left.Add(i);
        }
        while (left.Count > 0)
        {
            // Where the rest would lie on a full page, then a page of just those rows.
            var trial = new SkylinePacker(PageSize, PageSize);
            trial.TryPlace(SolidSide + Gap, SolidSide + Gap, out _, out _);
            var fits = new List<int>();
            var rest = new List<int>();
            foreach (var i in left)
                (trial.TryPlace(pictures[i].width + Gap, pictures[i].height + Gap, out _, out _) ? fits : rest).Add(i);
            var (t, k) = Open(Math.Min(PageSize, trial.usedHeight + BatchRoom));
            foreach (var i in fits)
            {
                // The same places again: the page's packer sees the same rectangles in the same order.
                k.TryPlace(pictures[i].width + Gap, pictures[i].height + Gap, out var x, out var y);
                sprites[i] = Put(t, pictures[i], x, y);
            }
            left = rest;
        }
        return sprites;
    }

    private static bool TooBig(Picture p) => p.width + Gap > PageSize || p.height + Gap > PageSize;

    private Sprite Put(Texture2D page, Picture p, int x, int y)
    {
        var framed = Framed(p);
        page.SetData(0, new Rectangle(x, y, p.width + 2, p.height + 2), framed, 0, framed.Length);
        return new Sprite(page, new Rectangle(x + 1, y + 1, p.width, p.height), new Vector2(p.pivot.X, p.pivot.Y), p.ppu);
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

    /// <summary>A new page of the full width and the given height, its white patch at the top left.</summary>
    private (Texture2D, SkylinePacker) Open(int height)
    {
        height = Math.Min(PageSize, height);
        var page = new Texture2D(device, PageSize, height, false, SurfaceFormat.Color);
        var packer = new SkylinePacker(PageSize, height);
        packer.TryPlace(SolidSide + Gap, SolidSide + Gap, out var x, out var y);
        var white = new byte[SolidSide * SolidSide * 4];
        Array.Fill(white, (byte)255);
        page.SetData(0, new Rectangle(x + 1, y + 1, SolidSide, SolidSide), white, 0, white.Length);
        if (Solid is not { } s || s.texture.Height < height) Solid = (page, new Rectangle(x + 2, y + 2, SolidSide - 2, SolidSide - 2));
        pages.Add(page);
        open.Add((page, packer));
        return (page, packer);
    }

    /// <summary>Kept for callers that batch their additions: every picture is already on its page.</summary>
    public void Flush() { }

    public void Dispose()
    {
        foreach (var t in pages) t.Dispose();
        pages.Clear();
        open.Clear();
    }
}
