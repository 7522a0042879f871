using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Render;

/// <summary>
/// Every picture of the game, made by code and packed on atlas pages: unit figures by English name
/// and sprites by asset path ("Flight/fly_arrow", "Battle/grid_normal0", ...), each sprite with how
/// its source says it is drawn. What was not made beforehand is drawn on first use.
/// </summary>
public sealed class ArtBook : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Atlas atlas;
    private readonly Dictionary<string, Figure> figures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly SpriteCatalogue catalogue;
    private readonly Dictionary<string, SpriteSpec> specs = new(StringComparer.Ordinal);
    private readonly HashSet<string> placeholderFigures = new(StringComparer.Ordinal);
    private Task<Drawn>? background;
    private readonly Dictionary<string, Task<Picture>> ahead = new(StringComparer.Ordinal);

    /// <summary>Paths that no source draws and that show the fallback plate.</summary>
    public IReadOnlyCollection<string> platePaths => catalogue.platePaths;

    /// <summary>Names that have no figure and show the plain grey one.</summary>
    public IReadOnlyCollection<string> placeholderFigureNames
    {
        get { lock (placeholderFigures) return placeholderFigures.ToArray(); }
    }

    public ArtBook(GraphicsDevice device, SpriteCatalogue catalogue)
    {
        this.device = device;
        this.catalogue = catalogue;
        atlas = new Atlas(device);
        white = WindowOrder.Keep(new Texture2D(device, 1, 1));
        white.SetData(0, new Rectangle(0, 0, 1, 1), new[] { Color.White }, 0, 1);
    }

    /// <summary>White texels on the largest atlas page, so rectangles batch with the pictures (the 1 x 1 white before any page).</summary>
    public Texture2D solidTexture => atlas.Solid?.texture ?? white;
    public Rectangle solidSource => atlas.Solid?.source ?? new Rectangle(0, 0, 1, 1);

    /// <summary>A filled rectangle in a colour.</summary>
    public void Fill(SpriteBatch batch, Rectangle area, Color colour) => batch.Draw(solidTexture, area, solidSource, colour);

    /// <summary>A 1 x 1 white texture for rectangles.</summary>
    public Texture2D white { get; }

    public SpriteCatalogue spriteCatalogue => catalogue;

    /// <summary>How the sprite of a path is drawn; an unlisted path as its plate is.</summary>
    public SpriteSpec SpecOf(string path)
    {
        if (specs.TryGetValue(path, out var spec)) return spec;
        return specs[path] = catalogue.Find(path) ?? SpriteSpec.Unlisted(path);
    }

    /// <summary>Draws and packs the figures of the names and the sprites of every source, in parallel.</summary>
    public void Prepare(IEnumerable<string> figureNames, IEnumerable<string> spritePaths) => Adopt(Draw(Missing(figureNames, spritePaths)));

    /// <summary>
    /// Draws the figures and sprites on worker threads while the game starts; they are packed by
    /// <see cref="AdoptDrawn"/> on the drawing thread once done. A name asked for before then is drawn at once.
    /// </summary>
    public void PrepareInBackground(IEnumerable<string> figureNames, IEnumerable<string> spritePaths)
    {
        var wanted = Missing(figureNames, spritePaths);
        background = Task.Run(() => Draw(wanted));
    }

    /// <summary>A sprite already being drawn elsewhere: its first use waits for that picture instead of drawing it again.</summary>
    public void Expect(string path, Task<Picture> drawing) => ahead[path] = drawing;

    /// <summary>Packs what the background drawing has finished; call on the drawing thread. True when it did.</summary>
    public bool AdoptDrawn()
    {
        if (background is not { IsCompleted: true } done) return false;
        background = null;
        Adopt(done.GetAwaiter().GetResult());
        return true;
    }

    private (string[] names, string[] paths) Missing(IEnumerable<string> figureNames, IEnumerable<string> spritePaths) =>
        (figureNames.Where(n => !figures.ContainsKey(n)).Distinct().ToArray(), spritePaths.Where(p => !sprites.ContainsKey(p)).Distinct().ToArray());

    /// <summary>The pictures of the names and paths: pure drawing, safe on any thread.</summary>
    private Drawn Draw((string[] names, string[] paths) wanted)
    {
        var (names, paths) = wanted;
        var defs = new FigureDef[names.Length];
        var pics = new Picture[names.Length][];
        Parallel.For(0, names.Length, i =>
        {
            defs[i] = BuildFigure(names[i]);
            pics[i] = defs[i].parts.Select(p => p.sketch.Render().Trim()).ToArray();
        });
        var made = new Picture?[paths.Length];
        Parallel.For(0, paths.Length, i => made[i] = catalogue.Make(paths[i]));
        return new Drawn(names, defs, pics, paths, made);
    }

    /// <summary>Packs drawn pictures on the atlas, skipping what was made meanwhile.</summary>
    private void Adopt(Drawn d)
    {
        // Tallest first: the atlas then wastes little height, and a start's pictures fit one page.
        var wanted = new List<(Picture pic, int figure, int part)>();
        for (var i = 0; i < d.names.Length; i++)
            if (!figures.ContainsKey(d.names[i]))
                for (var j = 0; j < d.pics[i].Length; j++) wanted.Add((d.pics[i][j], i, j));
        for (var i = 0; i < d.paths.Length; i++)
            if (!sprites.ContainsKey(d.paths[i]) && d.made[i] != null) wanted.Add((d.made[i]!, -1, i));
        var packed = d.pics.Select(p => new Sprite?[p.Length]).ToArray();
        var packedSprites = new Sprite?[d.paths.Length];
        foreach (var (pic, figure, part) in wanted.OrderByDescending(w => w.pic.height))
        {
            var sprite = figure < 0 ? atlas.Add(pic, KinOf(d.paths[part]), SpecOf(d.paths[part]).ground) : atlas.Add(pic);
            if (figure < 0) packedSprites[part] = sprite;
            else packed[figure][part] = sprite;
        }
        for (var i = 0; i < d.names.Length; i++)
            if (!figures.ContainsKey(d.names[i])) figures[d.names[i]] = Pack(d.defs[i], d.pics[i], packed[i]);
        for (var i = 0; i < d.paths.Length; i++)
            if (!sprites.ContainsKey(d.paths[i])) sprites[d.paths[i]] = packedSprites[i];
        // The start-up's page is cut once its pictures are in: not while the background drawing of
        // them is still on its way (a first screen's pictures come before it, on the same page).
        if (background == null) atlas.Flush();
    }

    /// <summary>A sprite's kin on the atlas: the folder of its path ("World/", "Hero/"); figures are all one kin.</summary>
    private static string KinOf(string path) => path.IndexOf('/') is var slash and > 0 ? path[..(slash + 1)] : path;

    private sealed record Drawn(string[] names, FigureDef[] defs, Picture[][] pics, string[] paths, Picture?[] made);

    private static Figure Pack(FigureDef def, Picture[] pics, Sprite?[] packed)
    {
        var order = def.parts.Select((p, i) => (p, i)).OrderBy(t => t.p.z).ThenBy(t => t.i).ToArray();
        var parts = new (Bone, Sprite, Vector2)[order.Length];
        for (var j = 0; j < order.Length; j++)
        {
            var (p, i) = order[j];
            var pic = pics[i];
            var sprite = packed[i]!;
            var pv = def.pivot[(int)p.bone];
            parts[j] = (p.bone, sprite, new Vector2(pic.pivot.X + pv.X * pic.ppu, pic.pivot.Y - pv.Y * pic.ppu));
        }
        return new Figure(def, parts);
    }

    private FigureDef BuildFigure(string name)
    {
        if (Families.Has(name)) return Families.Build(name);
        lock (placeholderFigures) placeholderFigures.Add(name);
        return Families.Placeholder(name);
    }

    public Figure FigureOf(string name)
    {
        if (figures.TryGetValue(name, out var f)) return f;
        Prepare(new[] { name }, Array.Empty<string>());
        return figures[name];
    }

    /// <summary>The sprite of an asset path (the placeholder plate when no source draws it).</summary>
    public Sprite? SpriteOf(string path)
    {
        if (sprites.TryGetValue(path, out var s)) return s;
        if (ahead.Remove(path, out var drawing)) Adopt(new Drawn([], [], [], [path], [drawing.GetAwaiter().GetResult()]));
        else Prepare(Array.Empty<string>(), new[] { path });
        ReturnLargeScratch(sprites[path]);
        return sprites[path];
    }

    /// <summary>Texels drawn on first use past which their scratch is handed back (a canvas alone is 16 bytes a texel).</summary>
    public const int LargeScratch = 256 * 1024;
    private long scratchTexels;

    /// <summary>
    /// Pictures drawn on first use leave their canvases behind, most of them on the heap for large
    /// objects, which only a full collection frees: once they add up to megabytes (one battleground,
    /// or a few dozen cooling masks), one aggressive collection hands them back to the system. Not
    /// while the start-up's drawing is still running: its end collects anyway.
    /// </summary>
    private void ReturnLargeScratch(Sprite? made)
    {
        if (made == null || background != null) return;
        scratchTexels += made.width * made.height;
        if (scratchTexels < LargeScratch) return;
        scratchTexels = 0;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public int pageCount => atlas.PageCount;

    public IEnumerable<string> FigureNames => figures.Keys;

    public void Dispose()
    {
        atlas.Dispose();
        white.Dispose();
    }
}
