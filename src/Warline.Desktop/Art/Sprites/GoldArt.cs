/*
 * Draws the money screen's pictures from shapes in code, with no image files read here. Make takes
 * a sprite path, draws on a fresh Sketch and returns the rendered Picture, or null for a path it
 * doesn't know. The flat skins are drawn inside Make, while the coin, medal, equipment and icons
 * have their own methods. Sprites announces the paths and how they are fitted, so a name added
 * there needs a matching branch in Make. Heroes and IconKeys feed both sides, which keeps those
 * two groups in step. Shapes are painted back to front, with y pointing up.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The money screen's pictures: the camel coin and the medal, the tabs, the card and price-line
/// skins, the heroes' equipment pieces sold in the medal shop, and the rune and science icons.
/// </summary>
public sealed class GoldArt : ISpriteSource
{
    /// <summary>The science and rune keys, each with its icon "Science/" + key.</summary>
    public static readonly string[] IconKeys = { "ap", "cr", "cd", "ha", "hp", "hr", "er", "df", "hb", "wh" };

    /// <summary>
    /// These names build the family paths in Sprites, the prefixes Make looks for and the cases in
    /// Equipment. A name added here without cases in Equipment would get the crown for its number.
    /// </summary>
    private static readonly string[] Heroes = { "HeroHuman", "HeroOrc", "HeroWitch" };

    /// <summary>
    /// Skins are nine-sliced (tabs 18 px corners, cards 16, the price line's ground 12); the coin, the
    /// medal, the equipment and the icons keep their shape. A hero's equipment is a family: its piece is
    /// drawn from the number at the end of its name.
    /// </summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[]
        {
            new SpriteSpec("Gold/coin", SpriteFit.AspectKept, SpriteMade.AtStartUp), new SpriteSpec("Gold/medal", SpriteFit.AspectKept, SpriteMade.AtStartUp),
            SpriteSpec.Sliced("Gold/tab_on", 18), SpriteSpec.Sliced("Gold/tab_off", 18), SpriteSpec.Sliced("Gold/card", 16), SpriteSpec.Sliced("Gold/spark_back", 12),
        }
        .Concat(Heroes.Select(h => new SpriteSpec("Hero/" + h + "Equip", SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)
        {
            family = true, samples = new[] { "Hero/" + h + "Equip05", "Hero/" + h + "Equip06" },
        }))
        .Concat(IconKeys.Select(k => new SpriteSpec("Science/" + k, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)))
        .ToArray();

    /// <summary>
    /// Fixed names are tried first, then the hero families, then the icons; a path that matches
    /// none of them gives null.
    /// </summary>
    public Picture? Make(string path)
    {
        // One pixel at the 96 per unit these skins are rendered at, so their sizes can be written
        // in pixels: 64 * u by 48 * u comes out 64 by 48. Change it together with the 96 in the
        // Render calls.
        const float u = 1 / 96f;
        var s = new Sketch();
        switch (path)
        {
            case "Gold/coin": return Coin();
            case "Gold/medal": return Medal();
            // The corner radius of 10 stays inside the 18 px slice given in Sprites, so the
            // rounding isn't stretched with the middle. The pale strip lies in the upper half, as
            // a gloss.
            case "Gold/tab_on":
                s.Paint(new RoundRect(new(0, 0), new(64 * u, 48 * u), 10 * u), Hex(0xe8b038), Hex(0xfff0b0), 3, false);
                s.Fill(new RoundRect(new(5 * u, 26 * u), new(59 * u, 42 * u), 7 * u), Hex(0xffffff, 0.22f));
                return s.Render(96, 0, 0, 64 * u, 48 * u);
            case "Gold/tab_off":
                s.Paint(new RoundRect(new(0, 0), new(64 * u, 48 * u), 10 * u), Hex(0x1c2640, 0.92f), Hex(0xa08040), 2, false);
                return s.Render(96, 0, 0, 64 * u, 48 * u);
            case "Gold/card":
                s.Paint(new RoundRect(new(0, 0), new(64 * u, 64 * u), 10 * u), Hex(0x202c48, 0.94f), Hex(0x8a7040), 2, false);
                s.Fill(new RoundRect(new(4 * u, 40 * u), new(60 * u, 60 * u), 7 * u), Hex(0xffffff, 0.05f));
                return s.Render(96, 0, 0, 64 * u, 64 * u);
            case "Gold/spark_back":
                s.Paint(new RoundRect(new(0, 0), new(48 * u, 48 * u), 8 * u), Hex(0x0c1222, 0.85f), Hex(0x3a4868), 1.5f, false);
                return s.Render(96, 0, 0, 48 * u, 48 * u);
        }
        // The 10 is the length of "Hero/" plus "Equip": for "Hero/HeroOrcEquip05" the number
        // starts at 7 + 10 = 17, and "05" parses to 5. A missing or unreadable number fails the
        // test and the path ends at null.
        foreach (var hero in Heroes)
            if (path.StartsWith("Hero/" + hero + "Equip", StringComparison.Ordinal) && int.TryParse(path[(hero.Length + 10)..], out var n))
                return Equipment(hero, n);
        // The 8 is the length of "Science/". IndexOf gives -1 for an unknown key, which the
        // pattern turns away, so Icon receives a valid index into IconKeys.
        if (path.StartsWith("Science/", StringComparison.Ordinal) && Array.IndexOf(IconKeys, path[8..]) is var k and >= 0) return Icon(k);
        return null;
    }

    /// <summary>A gold coin with a raised rim and a camel's two humps struck on it.</summary>
    private static Picture Coin()
    {
        var s = new Sketch();
        var gold = Hex(0xf0c040);
        s.Paint(new Ellipse(Vector2.Zero, new(0.46f)), gold, Hex(0x5a3a08), 3);
        // A disc of 0.37 with the disc of 0.33 cut out of it leaves a band 0.04 wide, the raised
        // rim.
        s.Paint(new Intersect(new Ellipse(Vector2.Zero, new(0.37f)), new Inverted(new Ellipse(Vector2.Zero, new(0.33f)))), gold.Dark(0.25f), false);
        var stamp = gold.Dark(0.45f);
        // The humps, body, neck and legs share one flat colour, so their overlaps don't show and
        // they read as a single silhouette. Give them outlines or different shades and the joints
        // appear.
        s.Fill(new Ellipse(new(-0.1f, 0.02f), new(0.11f, 0.13f)), stamp);
        s.Fill(new Ellipse(new(0.09f, 0.02f), new(0.1f, 0.11f)), stamp);
        s.Fill(new RoundRect(new(-0.22f, -0.1f), new(0.2f, 0.03f), 0.05f), stamp);
        s.Fill(new Capsule(new(0.2f, 0.0f), new(0.27f, 0.12f), 0.035f), stamp);
        // The legs start at -0.1, the body's lower edge, so they stay joined to it; move the two
        // together.
        foreach (var x in new[] { -0.16f, -0.06f, 0.06f, 0.15f }) s.Fill(new Capsule(new(x, -0.1f), new(x, -0.2f), 0.022f), stamp);
        s.Fill(new Ellipse(new(-0.18f, 0.22f), new(0.08f, 0.04f)), Hex(0xffffff, 0.45f));
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>A star medal hanging from a red and gold ribbon.</summary>
    private static Picture Medal()
    {
        var s = new Sketch();
        // The two strips lean towards each other and cross near the bottom, the gold one over the
        // red because it is painted second.
        s.Paint(new Polygon(new(-0.26f, 0.48f), new(-0.06f, 0.48f), new(0.08f, 0.02f), new(-0.1f, 0.02f)), Hex(0xc83028), Hex(0x401010), 2.5f);
        s.Paint(new Polygon(new(0.06f, 0.48f), new(0.26f, 0.48f), new(0.1f, 0.02f), new(-0.08f, 0.02f)), Hex(0xe8b838), Hex(0x402808), 2.5f);
        // The disc reaches up to -0.16 + 0.3 = 0.14 and so hides the ribbon ends at 0.02; it has
        // to be painted after them.
        s.Paint(new Ellipse(new(0, -0.16f), new(0.3f)), Hex(0xe8b838), Hex(0x5a3a08), 3);
        s.Paint(Star(new(0, -0.16f), 0.2f, 0.085f), Hex(0xfff2c0), Hex(0x8a5a10), 1.5f, false);
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>
    /// Builds a five-pointed star around c from ten corners that alternate between the outer and
    /// inner radius. The inner one must be the smaller for the points to stand out.
    /// </summary>
    private static Polygon Star(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and goes on in steps of 36 degrees: i = 0 is the top point at 90
            // degrees, i = 1 the notch at 126.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new Polygon(pts);
    }

    /// <summary>The colour of an equipment piece by its number: iron, bronze, silver, jade, blood moon, royal gold.</summary>
    private static Vector4 Metal(int n) => n switch
    {
        1 => Hex(0x8a929e), 2 => Hex(0xb87838), 3 => Hex(0xc8d0dc), 4 => Hex(0x48b088), 5 => Hex(0xc82838), _ => Hex(0xf0c040),
    };

    /// <summary>
    /// A hero's piece on a round ground: the twin blades' hero carries blades, the orc an axe and the
    /// witch an orb; the sixth, royal set is armour, a stone body and a crown.
    /// </summary>
    private static Picture Equipment(string hero, int n)
    {
        var s = new Sketch();
        var metal = Metal(n);
        s.Fill(new Ellipse(Vector2.Zero, new(0.48f)), Hex(0x101828, 0.9f));
        // The halo takes the piece's metal, so the number shows even behind the orc's stone body,
        // which has a colour of its own.
        s.Glow(new Ellipse(Vector2.Zero, new(0.3f)), metal.Alpha(0.35f), 0.18f);
        var wood = Hex(0x6a4424);
        // Numbers below 6 draw the hero's weapon in the metal of that number; from 6 up the piece
        // changes shape and Metal gives gold. The witch's crown has no case of its own and comes
        // from the default.
        switch (hero, n >= 6)
        {
            case ("HeroHuman", false):
                foreach (var side in new[] { -1f, 1f })
                {
                    // The same upright blade is drawn twice, turned 32 degrees to either side. Pop
                    // takes the turn off again, so the second blade doesn't inherit the first
                    // one's.
                    s.Rotate(side * 32, Vector2.Zero);
                    s.Paint(new Polygon(new(-0.045f, -0.12f), new(0.045f, -0.12f), new(0.03f, 0.36f), new(0, 0.42f), new(-0.03f, 0.36f)), metal);
                    // The guard is painted after the blade to cover its foot at -0.12, and the
                    // grip then starts at the guard's lower edge.
                    s.Paint(new RoundRect(new(-0.12f, -0.16f), new(0.12f, -0.11f), 0.02f), Hex(0xd8b048));
                    s.Paint(new RoundRect(new(-0.03f, -0.34f), new(0.03f, -0.16f), 0.015f), wood);
                    s.Pop();
                }
                break;
            case ("HeroOrc", false):
                s.Rotate(-20, Vector2.Zero);
                s.Paint(new RoundRect(new(-0.035f, -0.4f), new(0.035f, 0.36f), 0.02f), wood);
                // Both axe heads begin at 0.03 from the middle, just inside the handle's half
                // width of 0.035, so no gap opens between metal and wood. They are drawn before
                // Pop to share the handle's tilt.
                s.Paint(new Polygon(new(0.03f, 0.3f), new(0.3f, 0.4f), new(0.34f, 0.12f), new(0.3f, -0.04f), new(0.03f, 0.08f)), metal);
                s.Paint(new Polygon(new(-0.03f, 0.3f), new(-0.2f, 0.34f), new(-0.22f, 0.12f), new(-0.03f, 0.1f)), metal.Dark(0.15f));
                s.Pop();
                break;
            case ("HeroWitch", false):
                s.Paint(new Polygon(new(-0.2f, -0.38f), new(0.2f, -0.38f), new(0.1f, -0.2f), new(-0.1f, -0.2f)), Hex(0x4a3a5a));
                // The orb's lowest point is 0.04 - 0.24 = -0.2, the top of the stand, so it rests
                // on it; a new radius or centre must keep that sum.
                s.Paint(new Ellipse(new(0, 0.04f), new(0.24f)), metal);
                s.Fill(new Ellipse(new(-0.08f, 0.12f), new(0.07f, 0.05f)), Hex(0xffffff, 0.6f));
                s.Glow(new Ellipse(new(0, 0.04f), new(0.24f)), metal.Light(0.3f).Alpha(0.5f), 0.1f);
                break;
            case ("HeroHuman", true):
                s.Paint(new Polygon(new(-0.3f, 0.3f), new(-0.1f, 0.36f), new(0, 0.28f), new(0.1f, 0.36f), new(0.3f, 0.3f), new(0.24f, -0.1f), new(0.16f, -0.36f),
                    new(-0.16f, -0.36f), new(-0.24f, -0.1f)), metal);
                s.Paint(new RoundRect(new(-0.03f, -0.3f), new(0.03f, 0.26f), 0.02f), metal.Dark(0.3f), false);
                s.Paint(Star(new(0, 0.05f), 0.1f, 0.045f), Hex(0xc82838), false);
                break;
            case ("HeroOrc", true):
                var stone = Hex(0x8a8478);
                // Body, shoulders and head are painted in that order with slightly different
                // shades, so the stones stand apart where they overlap.
                s.Paint(new Ellipse(new(0, -0.08f), new(0.3f, 0.3f)), stone);
                s.Paint(new Ellipse(new(-0.24f, 0.14f), new(0.13f, 0.12f)), stone.Light(0.1f));
                s.Paint(new Ellipse(new(0.24f, 0.14f), new(0.13f, 0.12f)), stone.Light(0.1f));
                s.Paint(new Ellipse(new(0, 0.28f), new(0.12f, 0.1f)), stone.Dark(0.1f));
                s.Fill(new Capsule(new(-0.12f, -0.02f), new(0.1f, -0.2f), 0.018f), Hex(0xf0c040));
                break;
            default:
                // Three points at 0.22, 0.3 and 0.22 with notches at 0.04 between them; the star
                // below is centred just above the middle tip.
                s.Paint(new Polygon(new(-0.3f, -0.2f), new(0.3f, -0.2f), new(0.34f, 0.22f), new(0.16f, 0.04f), new(0, 0.3f), new(-0.16f, 0.04f), new(-0.34f, 0.22f)), metal);
                foreach (var (x, c) in new[] { (-0.16f, 0x50a8e8u), (0f, 0xc82838u), (0.16f, 0x50c060u) }) s.Fill(new Ellipse(new(x, -0.1f), new(0.045f)), Hex(c));
                s.Paint(Star(new(0, 0.36f), 0.08f, 0.035f), Hex(0xfff2c0), false);
                break;
        }
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>A rune stone (a hexagon in the key's colour) carrying the key's glyph.</summary>
    private static Picture Icon(int key)
    {
        // Runs parallel to IconKeys: index 4 is "hp" and takes 0x40b050. A key added there needs a
        // colour at the same place here, or the lookup runs past the end.
        var colours = new uint[] { 0xd04830, 0xe8a030, 0xe86830, 0x8a5a38, 0x40b050, 0x4890e0, 0x60c8d0, 0x7080a0, 0xa07040, 0x9a7ac8 };
        var c = Hex(colours[key]);
        var s = new Sketch();
        var hex = new Vector2[6];
        // The extra 30 degrees stands the hexagon on a corner: i = 1 falls at 90 degrees, giving
        // the top corner at (0, 0.46).
        for (var i = 0; i < 6; i++) hex[i] = new Vector2(MathF.Cos(i * MathF.PI / 3 + MathF.PI / 6), MathF.Sin(i * MathF.PI / 3 + MathF.PI / 6)) * 0.46f;
        s.Paint(new Polygon(hex), c, Hex(0x141018), 3);
        var w = Hex(0xfff8e8);
        // The glyph is chosen by the key's text and the colour by its position, so reordering
        // IconKeys changes colours but not glyphs. A key without a case gets the wall.
        switch (IconKeys[key])
        {
            case "ap": // a sword
                s.Fill(new Polygon(new(-0.04f, -0.12f), new(0.04f, -0.12f), new(0.035f, 0.26f), new(0, 0.32f), new(-0.035f, 0.26f)), w);
                s.Fill(new RoundRect(new(-0.13f, -0.16f), new(0.13f, -0.11f), 0.02f), w);
                s.Fill(new RoundRect(new(-0.03f, -0.3f), new(0.03f, -0.16f), 0.015f), w);
                break;
            case "cr": // a burst: critical hits
                s.Fill(Star(Vector2.Zero, 0.28f, 0.12f), w);
                break;
            case "cd": // a broken ring: heavy damage
                // The arc runs from 0.4 to 5.6 radians, leaving a gap of about 62 degrees on the
                // right, where the splinter below sticks out.
                s.Fill(new Arc(Vector2.Zero, 0.2f, 0.4f, 5.6f, 0.06f), w);
                s.Fill(new Polygon(new(0.05f, 0.05f), new(0.3f, 0.16f), new(0.12f, -0.04f)), w);
                break;
            case "ha": // a hammer
                s.Fill(new RoundRect(new(-0.2f, 0.06f), new(0.2f, 0.24f), 0.04f), w);
                s.Fill(new RoundRect(new(-0.035f, -0.3f), new(0.035f, 0.06f), 0.02f), w);
                break;
            case "hp": // a heart
                // The lobes overlap in the middle and the triangle closes them to a tip; Union
                // makes the three one shape before it is filled.
                s.Fill(new Union(new Ellipse(new(-0.1f, 0.06f), new(0.12f)), new Ellipse(new(0.1f, 0.06f), new(0.12f)),
                    new Polygon(new(-0.21f, 0.02f), new(0.21f, 0.02f), new(0, -0.25f))), w);
                break;
            case "hr": // a target
                s.Fill(new Arc(Vector2.Zero, 0.22f, 0, MathF.Tau, 0.05f), w);
                s.Fill(new Ellipse(Vector2.Zero, new(0.08f)), w);
                break;
            case "er": // a feather: evasion
                s.Rotate(-30, Vector2.Zero);
                s.Fill(new Ellipse(new(0, 0.04f), new(0.09f, 0.26f)), w);
                // The quill uses the darkened ground colour to show against the white vane, and is
                // drawn before Pop so that both tilt together.
                s.Fill(new Capsule(new(0, -0.28f), new(0, 0.2f), 0.015f), c.Dark(0.3f));
                s.Pop();
                break;
            case "df": // a shield: blocks
                s.Fill(new Polygon(new(-0.2f, 0.22f), new(0.2f, 0.22f), new(0.18f, -0.06f), new(0, -0.28f), new(-0.18f, -0.06f)), w);
                break;
            case "hb": // a clenched stone: a firm body
                s.Fill(new RoundRect(new(-0.18f, -0.2f), new(0.18f, 0.14f), 0.08f), w);
                // The knuckles reach down to 0.12, below the stone's top at 0.14, so they merge
                // with it.
                foreach (var x in new[] { -0.12f, -0.04f, 0.04f, 0.12f }) s.Fill(new Ellipse(new(x, 0.18f), new(0.045f, 0.06f)), w);
                break;
            default: // a wall: the city's strength
                s.Fill(new RoundRect(new(-0.24f, -0.22f), new(0.24f, 0.1f), 0.02f), w);
                // Each merlon is 0.1 wide and stands on the wall's top edge at 0.1, with gaps of
                // 0.06 between them.
                foreach (var x in new[] { -0.2f, -0.04f, 0.12f }) s.Fill(new RoundRect(new(x, 0.1f), new(x + 0.1f, 0.22f), 0.01f), w);
                s.Fill(new RoundRect(new(-0.06f, -0.22f), new(0.06f, -0.06f), 0.05f), c.Dark(0.35f));
                break;
        }
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }
}
