using Warline.Desktop.Art.Raster;
using Warline.Desktop.Art.Sprites;

namespace Warline.Desktop.Render;

/// <summary>
/// The sprites of every source by path, with how each is drawn; makes their pictures. A path no
/// source lists, or one its source fails to draw, gets a placeholder plate and is remembered.
/// Filled from its sources when made; safe to read and draw from on any thread.
/// </summary>
public sealed class SpriteCatalogue
{
    private readonly Dictionary<string, (SpriteSpec spec, ISpriteSource source)> listed = new(StringComparer.Ordinal);
    private readonly List<(SpriteSpec spec, ISpriteSource source)> families = new();
    private readonly List<SpriteSpec> order = new();
    private readonly HashSet<string> plates = new(StringComparer.Ordinal);

    public SpriteCatalogue(IEnumerable<ISpriteSource> sources)
    {
        foreach (var source in sources) Add(source);
    }

    /// <summary>Every listed sprite and family, in the order of their sources.</summary>
    public IReadOnlyList<SpriteSpec> Sprites => order;

    /// <summary>Paths that showed a placeholder because no source lists them or their source drew nothing.</summary>
    public IReadOnlyCollection<string> platePaths
    {
        get { lock (plates) return plates.ToArray(); }
    }

    private void Add(ISpriteSource source)
    {
        foreach (var spec in source.Sprites)
        {
            if (spec.family) families.Add((spec, source));
            else if (!listed.TryAdd(spec.path, (spec, source)))
                throw new InvalidOperationException($"\"{spec.path}\" is listed by {listed[spec.path].source.GetType().Name} and {source.GetType().Name}");
            order.Add(spec);
        }
    }

    /// <summary>How a path is drawn: its own listing, else its family's (the longest that holds it); null when unlisted.</summary>
    public SpriteSpec? Find(string path) => Owner(path)?.spec;

    /// <summary>The listed paths made at the given time, in source order.</summary>
    public IEnumerable<string> PathsMade(SpriteMade made) =>
        order.Where(s => s.made == made).SelectMany(s => s.family ? s.members : new[] { s.path });

    /// <summary>Every path the gallery shows: each listed sprite and the samples of each family.</summary>
    public IEnumerable<string> ShownPaths => order.SelectMany(s => s.family ? s.samples : new[] { s.path });

    /// <summary>The picture of a path; the placeholder plate when it is unlisted or its source draws nothing.</summary>
    public Picture Make(string path)
    {
        var picture = Owner(path)?.source.Make(path);
        if (picture != null) return picture;
        // A missing picture still shows as something, so it is seen rather than a hole.
        lock (plates) plates.Add(path);
        return UiArt.Plate(path);
    }

    private (SpriteSpec spec, ISpriteSource source)? Owner(string path)
    {
        if (listed.TryGetValue(path, out var hit)) return hit;
        (SpriteSpec spec, ISpriteSource source)? best = null;
        foreach (var f in families)
            if (path.Length > f.spec.path.Length && path.StartsWith(f.spec.path, StringComparison.Ordinal) && (best == null || f.spec.path.Length > best.Value.spec.path.Length))
                best = f;
        return best;
    }
}
