namespace Warline.Desktop.Render;

/// <summary>A sprite as its source lists it: the path it answers to, and how the renderers draw it.</summary>
public sealed record SpriteSpec(string path, SpriteFit fit, SpriteMade made)
{
    /// <summary>Corner size in canvas pixels, for a nine-sliced picture.</summary>
    public int slice { get; init; }

    /// <summary>Opaque and under the rest of the world (battle grounds, the world map): drawn first, without blending.</summary>
    public bool ground { get; init; }

    /// <summary>For a ground seen at many densities: paints it again, block by block, where it is shown larger than it was drawn.</summary>
    public IGroundDetail? detail { get; init; }

    /// <summary>
    /// Above 0, its source also draws the path with <see cref="SharperSuffix"/> at that many times the
    /// density; the world draws that one where the picture is shown larger than its own size (the
    /// world map's markers seen close).
    /// </summary>
    public float sharper { get; init; }

    public const string SharperSuffix = "-sharp";

    /// <summary>Words the screen letters over the picture, if any.</summary>
    public Lettering? words { get; init; }

    /// <summary>How the picture moves when it flies as a projectile.</summary>
    public FlightLook flight { get; init; }

    /// <summary>
    /// The path is the start of a family's paths: its source draws every path under it from the rest
    /// of the name (skill icons, land emblems). <see cref="samples"/> are members the gallery shows.
    /// </summary>
    public bool family { get; init; }

    public IReadOnlyList<string> samples { get; init; } = Array.Empty<string>();

    /// <summary>
    /// A family's paths drawn ahead, as <see cref="made"/> says (a family drawn on first use has none
    /// listed): a picture first needed mid-battle would otherwise stall the frame that shows it.
    /// </summary>
    public IReadOnlyList<string> members { get; init; } = Array.Empty<string>();

    public static SpriteSpec Sliced(string path, int slice, SpriteMade made = SpriteMade.AtStartUp) => new(path, SpriteFit.NineSliced, made) { slice = slice };

    /// <summary>How a path no source lists is drawn: its placeholder plate, stretched.</summary>
    public static SpriteSpec Unlisted(string path) => new(path, SpriteFit.Stretched, SpriteMade.WhenFirstNeeded);
}
