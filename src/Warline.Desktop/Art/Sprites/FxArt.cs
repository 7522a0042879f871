using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The small shared pictures of the field: shadows, side rings, stars, glows, badges, flashes.</summary>
public sealed class FxArt : ISpriteSource
{
    /// <summary>
    /// How many times larger the large shadow, ring and glow are drawn: a boss's would be the small
    /// ones scaled five or ten times, which shows their pixels.
    /// </summary>
    public const float LargeScale = 5;
    public const string LargeSuffix = "-large";

    /// <summary>All at their own size, scaled by the renderer per unit; made at start-up.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[] { "fx/shadow", "fx/ring", "fx/star", "fx/glow", "fx/badge", "fx/slash", "fx/disc", "fx/shadow" + LargeSuffix, "fx/ring" + LargeSuffix, "fx/glow" + LargeSuffix }
        .Concat(new[] { 1, 3, 4, 5, 6, 7 }.Select(l => "fx/badge" + l))
        .Select(p => new SpriteSpec(p, SpriteFit.OwnSize, SpriteMade.AtStartUp)).ToArray();

    // Segments of a seven-segment digit: a top, b top right, c bottom right, d bottom, e bottom left, f top left, g middle.
    private static readonly string[] Digits = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg" };

    private static void Digit(Sketch s, Vector2 c, int d)
    {
        const float w = 0.022f, h = 0.04f, r = 0.0075f;
        var ink = Hex(0x141820);
        var seg = new Dictionary<char, (Vector2, Vector2)>
        {
            ['a'] = (new(-w, h), new(w, h)), ['b'] = (new(w, h), new(w, 0)), ['c'] = (new(w, 0), new(w, -h)),
            ['d'] = (new(-w, -h), new(w, -h)), ['e'] = (new(-w, 0), new(-w, -h)), ['f'] = (new(-w, h), new(-w, 0)), ['g'] = (new(-w, 0), new(w, 0)),
        };
        foreach (var ch in Digits[d]) { var (a, b) = seg[ch]; s.Fill(new Capsule(c + a, c + b, r), ink); }
    }

    /// <summary>
    /// Drawn with the clear border cut off (the pieces are placed by their pivots, and a clear pixel
    /// still costs a blended one), except the disc, which the screens stretch over a box.
    /// </summary>
    public Picture? Make(string path) => path == "fx/disc" ? Draw(path) : Draw(path)?.Trim();

    private static Picture? Draw(string path)
    {
        var s = new Sketch();
        if (path.StartsWith("fx/badge", StringComparison.Ordinal) && path.Length > 8)
        {
            // The level badge with its number drawn in: text would cost a font draw per unit per frame.
            var level = int.Parse(path[8..]);
            var accent = Figures.Families.LevelAccent(level);
            s.Paint(new Ellipse(Vector2.Zero, new(0.12f)), accent, Hex(0x141820), 2.5f, false);
            Digit(s, new Vector2(-0.035f, 0), 0);
            Digit(s, new Vector2(0.035f, 0), level);
            return s.Render(96);
        }
        switch (path)
        {
            case "fx/shadow":
                // A soft ellipse one unit wide; scaled per unit.
                s.Glow(new Ellipse(Vector2.Zero, new(0.3f, 0.07f)), Hex(0x000000, 0.42f), 0.18f);
                break;
            case "fx/shadow" + LargeSuffix:
                s.Glow(new Ellipse(Vector2.Zero, new(0.3f * LargeScale, 0.07f * LargeScale)), Hex(0x000000, 0.42f), 0.18f * LargeScale);
                break;
            case "fx/ring":
                s.Fill(new Arc(Vector2.Zero, 0.5f, 0, MathF.Tau, 0.06f), Hex(0xffffff));
                return s.Render(96).Squash(0.3f);
            case "fx/ring" + LargeSuffix:
                // A boss's ring is scaled about once; its band comes out about twice a soldier's.
                s.Fill(new Arc(Vector2.Zero, 0.5f * LargeScale, 0, MathF.Tau, 0.06f), Hex(0xffffff));
                return s.Render(96).Squash(0.3f);
            case "fx/glow" + LargeSuffix:
                s.Glow(new Ellipse(Vector2.Zero, new(0.05f * LargeScale)), Hex(0xffffff, 1f), 0.45f * LargeScale);
                break;
            case "fx/star":
                Figures.Gears.Star(s, Vector2.Zero, 0.08f, Hex(0xffe040));
                break;
            case "fx/glow":
                s.Glow(new Ellipse(Vector2.Zero, new(0.05f)), Hex(0xffffff, 1f), 0.45f);
                break;
            case "fx/badge":
                s.Paint(new Ellipse(Vector2.Zero, new(0.11f)), Hex(0xffffff), Hex(0x141820), 2.5f, false);
                break;
            case "fx/disc":
                s.Fill(new Ellipse(Vector2.Zero, new(0.5f)), Hex(0xffffff));
                break;
            case "fx/slash":
                s.Glow(new Arc(Vector2.Zero, 0.45f, -1.2f, 1.2f, 0.05f), Hex(0xffffff, 0.8f), 0.05f);
                s.Fill(new Arc(Vector2.Zero, 0.45f, -1.0f, 1.0f, 0.04f), Hex(0xffffff));
                break;
            default:
                return null;
        }
        return s.Render(96);
    }
}
