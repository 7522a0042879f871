/*
 * Turns a sprite path into a drawn picture: Make matches the path and hands it to one drawing
 * method, which records shapes in a fresh Sketch and renders them. Shapes are painted in the order
 * they are recorded, so glows and grounds come first and signs and glyphs last. Each method
 * renders to fixed bounds rather than to what was drawn, which keeps size and pivot the same
 * between the states of a button, pip or card. The Sins table feeds both the Sprites list and
 * Make, so a new row there is listed and drawable at once, while any other new picture needs an
 * entry in both places.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The science and hero screens' pictures: the round minus and plus buttons, the level pips, the
/// hero cards' grounds, the worn or learned border and the selection frame, the empty skill slot,
/// the lit floor under the hero, and the fourteen sins icons.
/// </summary>
public sealed class DevelopmentArt : ISpriteSource
{
    /// <summary>The sins keys with the sin each belongs to (its colour) and the glyph on its icon.</summary>
    public static readonly (string key, uint colour, Glyph glyph)[] Sins =
    {
        ("ap", Wrath, Glyph.Sword), ("cr", Pride, Glyph.Burst), ("cd", Pride, Glyph.Broken), ("ha", Wrath, Glyph.Hammer),
        ("fz", Sloth, Glyph.Snow), ("wk", Envy, Glyph.Drop), ("bd", Gluttony, Glyph.Fang), ("sp", Lust, Glyph.Spark),
        ("sd", Sloth, Glyph.Hourglass), ("hp", Gluttony, Glyph.Heart), ("hr", Greed, Glyph.Eye), ("er", Envy, Glyph.Feather),
        ("df", Greed, Glyph.Shield), ("hb", Pride, Glyph.Fist),
    };

    /// <summary>
    /// Colours as 0xRRGGBB, turned into vectors by Hex only when an icon is drawn. Being constants,
    /// they can be used by the Sins table above whatever the order of initialisation.
    /// </summary>
    private const uint Wrath = 0xc83028, Pride = 0x8a4ad0, Sloth = 0x4a80c0, Envy = 0x3a9a50, Gluttony = 0xd87830, Lust = 0xd84890, Greed = 0xc8a030;

    /// <summary>
    /// Fist has no case of its own in SinsIcon and is drawn by the default branch, so a value added
    /// here without a case would come out as a fist.
    /// </summary>
    public enum Glyph { Sword, Burst, Broken, Hammer, Snow, Drop, Fang, Spark, Hourglass, Heart, Eye, Feather, Shield, Fist }

    /// <summary>Buttons, pips, slots, the floor and icons keep their shape; the cards' grounds and frames are nine-sliced.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[]
        {
            Kept("Science/button_reduce0"), Kept("Science/button_reduce1"), Kept("Science/button_plus0"), Kept("Science/button_plus1"),
            Kept("Science/pip_on"), Kept("Science/pip_off"),
            SpriteSpec.Sliced("Hero/card_open", 14), SpriteSpec.Sliced("Hero/card_locked", 14),
            SpriteSpec.Sliced("Hero/card_border", 20), SpriteSpec.Sliced("Hero/card_select", 16),
            Kept("Hero/slot_empty"), Kept("Hero/stage_floor"),
        }
        .Concat(Sins.Select(s => Kept("Hero/" + s.key)))
        .ToArray();

    private static SpriteSpec Kept(string path) => new(path, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded);

    /// <summary>
    /// Paths must match exactly, case included; an unknown path gives null.
    /// </summary>
    public Picture? Make(string path)
    {
        switch (path)
        {
            case "Science/button_reduce0": return Round(false, false);
            case "Science/button_reduce1": return Round(false, true);
            case "Science/button_plus0": return Round(true, false);
            case "Science/button_plus1": return Round(true, true);
            case "Science/pip_on": return Pip(true);
            case "Science/pip_off": return Pip(false);
            case "Hero/card_open": return CardGround(false);
            case "Hero/card_locked": return CardGround(true);
            case "Hero/card_border": return Border();
            case "Hero/card_select": return Select();
            case "Hero/slot_empty": return Slot();
            case "Hero/stage_floor": return Floor();
        }
        // The icons are found by key: "Hero/ap" matches the first row and is drawn as a sword in
        // the Wrath colour.
        foreach (var (key, colour, glyph) in Sins)
            if (path == "Hero/" + key) return SinsIcon(Hex(colour), glyph);
        return null;
    }

    /// <summary>A round button: gold with a dark sign when it acts, grey and flat when it does not.</summary>
    private static Picture Round(bool plus, bool lit)
    {
        var s = new Sketch();
        var ground = lit ? Hex(0xe8b030) : Hex(0x4a5060);
        // Outline widths are pixels at 96 a unit and grow with the density: the 3 here becomes 4
        // at the 128 this button is rendered at.
        s.Paint(new Ellipse(Vector2.Zero, new(0.44f)), ground, lit ? Hex(0x5a3a08) : Hex(0x20242c), 3);
        // The gloss goes on before the sign, so the sign stays dark where the two overlap.
        if (lit) s.Fill(new Ellipse(new(-0.1f, 0.16f), new(0.2f, 0.1f)), Hex(0xffffff, 0.3f));
        var sign = lit ? Hex(0x3a2208) : Hex(0x8a90a0);
        s.Fill(new RoundRect(new(-0.24f, -0.06f), new(0.24f, 0.06f), 0.03f), sign);
        // The plus is the minus with the same bar stood upright over it, so both signs share one
        // weight and centre.
        if (plus) s.Fill(new RoundRect(new(-0.06f, -0.24f), new(0.06f, 0.24f), 0.03f), sign);
        // One unit square around the origin gives 128 by 128 pixels with the pivot in the middle.
        // All four bounds must be passed together, since Render checks only the first to decide
        // whether to use them.
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>A level pip: a lit gold diamond, or a dark hollow one.</summary>
    private static Picture Pip(bool on)
    {
        var s = new Sketch();
        var diamond = new Polygon(new(0, 0.42f), new(0.42f, 0), new(0, -0.42f), new(-0.42f, 0));
        if (on)
        {
            // The tips lie at 0.42 and the glow reaches 0.08 further, ending just at the 0.5 edge
            // of the picture; a wider glow would be cut off there.
            s.Glow(diamond, Hex(0xffd860, 0.5f), 0.08f);
            s.Paint(diamond, Hex(0xf0c040), Hex(0x5a3a08), 2);
        }
        else s.Paint(diamond, Hex(0x1a2236, 0.9f), Hex(0x6a6450), 2, false);
        return s.Render(64, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>A hero card's ground: navy with a faint rim, or darker and greyed with a small lock in its corner.</summary>
    private static Picture CardGround(bool locked)
    {
        // One pixel at the density of 96 used below, so the multiples of u read as pixels.
        const float u = 1 / 96f;
        var s = new Sketch();
        // The corner radius of 8 is smaller than the 14 given to Sliced for both grounds; change
        // one with the other in mind, or the curve may fall in the part that stretches.
        s.Paint(new RoundRect(new(0, 0), new(48 * u, 48 * u), 8 * u), locked ? Hex(0x161a24, 0.95f) : Hex(0x243452, 0.95f),
            locked ? Hex(0x4a4e58) : Hex(0x7a8cb0), 2, false);
        // A pale band over the upper part (y runs up, so 26 to 45 of 48), on the open card only.
        if (!locked) s.Fill(new RoundRect(new(3 * u, 26 * u), new(45 * u, 45 * u), 6 * u), Hex(0xffffff, 0.06f));
        return s.Render(96, 0, 0, 48 * u, 48 * u);
    }

    /// <summary>The worn piece's or learned skill's border: a thick glowing gold frame with an open middle.</summary>
    private static Picture Border()
    {
        const float u = 1 / 96f;
        var s = new Sketch();
        var outer = new RoundRect(new(4 * u, 4 * u), new(60 * u, 60 * u), 10 * u);
        var inner = new RoundRect(new(11 * u, 11 * u), new(53 * u, 53 * u), 6 * u);
        // Everything inside the outer shape and outside the inner one: a band 7 pixels thick, from
        // 4 to 11 on each side. The glow's 3 pixels fit in the 4 left clear around it.
        var ring = new Intersect(outer, new Inverted(inner));
        // The glow keeps to the ring: the middle stays clear, so the picture under it keeps its colours.
        s.Glow(ring, Hex(0xffd860, 0.5f), 3 * u);
        s.Paint(ring, Hex(0xffcc40), Hex(0x6a4008), 1.5f, false);
        return s.Render(96, 0, 0, 64 * u, 64 * u);
    }

    /// <summary>The selection: a thin bright cyan frame.</summary>
    private static Picture Select()
    {
        const float u = 1 / 96f;
        var s = new Sketch();
        var outer = new RoundRect(new(1 * u, 1 * u), new(47 * u, 47 * u), 8 * u);
        var inner = new RoundRect(new(4 * u, 4 * u), new(44 * u, 44 * u), 6 * u);
        // The same ring construction as in Border, 3 pixels thick with 1 clear pixel outside, and
        // filled without an outline.
        s.Fill(new Intersect(outer, new Inverted(inner)), Hex(0x9ae8ff));
        return s.Render(96, 0, 0, 48 * u, 48 * u);
    }

    /// <summary>An empty skill slot: a dark round socket with a dashed rim.</summary>
    private static Picture Slot()
    {
        var s = new Sketch();
        s.Fill(new Ellipse(Vector2.Zero, new(0.44f)), Hex(0x0c1220, 0.85f));
        for (var i = 0; i < 12; i++)
        {
            // Twelve dashes start 30 degrees apart and each spans 15, so dash and gap are equally
            // long.
            var a = i * MathF.Tau / 12;
            s.Fill(new Arc(Vector2.Zero, 0.42f, a, a + MathF.Tau / 24, 0.03f), Hex(0x8a90a8, 0.8f));
        }
        // Two crossed bars make a dim plus sign in the middle of the socket.
        s.Fill(new RoundRect(new(-0.12f, -0.02f), new(0.12f, 0.02f), 0.01f), Hex(0x5a6078));
        s.Fill(new RoundRect(new(-0.02f, -0.12f), new(0.02f, 0.12f), 0.01f), Hex(0x5a6078));
        return s.Render(96, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>The hero's floor: a lit ring of runes on the ground, seen at a slant.</summary>
    private static Picture Floor()
    {
        var s = new Sketch();
        s.Glow(new Ellipse(Vector2.Zero, new(1.3f, 0.32f)), Hex(0xffd870, 0.35f), 0.25f);
        // Drawn over the glow at 0.8 opacity, so some of the light still shows through the dark
        // floor.
        s.Fill(new Ellipse(Vector2.Zero, new(1.4f, 0.38f)), Hex(0x1a2030, 0.8f));
        // Each gold ring is an ellipse with a smaller one cut out; the flattened radii give the
        // slant.
        s.Fill(new Intersect(new Ellipse(Vector2.Zero, new(1.4f, 0.38f)), new Inverted(new Ellipse(Vector2.Zero, new(1.3f, 0.33f)))), Hex(0xe8c060, 0.9f));
        s.Fill(new Intersect(new Ellipse(Vector2.Zero, new(1.0f, 0.25f)), new Inverted(new Ellipse(Vector2.Zero, new(0.95f, 0.225f)))), Hex(0xe8c060, 0.6f));
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            // The marks run midway between the rings: 1.15 is halfway from 1.0 to 1.3, and 0.29
            // halfway from 0.25 to 0.33.
            s.Fill(new Ellipse(new(MathF.Cos(a) * 1.15f, MathF.Sin(a) * 0.29f), new(0.05f, 0.02f)), Hex(0xfff0b0, 0.85f));
        }
        // Three units by 0.9 at 96 gives 288 by 87 pixels, the height rounded up from 86.4.
        return s.Render(96, -1.5f, -0.45f, 1.5f, 0.45f);
    }

    /// <summary>A sins icon: a dark horned crest rimmed in its sin's colour, the glyph of what it raises on it.</summary>
    private static Picture SinsIcon(Vector4 c, Glyph glyph)
    {
        var s = new Sketch();
        var crest = new Polygon(new(-0.36f, 0.3f), new(-0.42f, 0.46f), new(-0.2f, 0.36f), new(0.2f, 0.36f), new(0.42f, 0.46f), new(0.36f, 0.3f),
            new(0.36f, -0.08f), new(0, -0.46f), new(-0.36f, -0.08f));
        s.Glow(crest, c.Alpha(0.45f), 0.05f);
        s.Paint(crest, Mix(Hex(0x141018), c, 0.35f), c.Light(0.2f), 3.5f);
        // The warm white most glyphs are drawn in; the crest under them is dark in every sin's
        // colour mix.
        var w = Hex(0xfff4e8);
        switch (glyph)
        {
            case Glyph.Sword:
                s.Fill(new Polygon(new(-0.035f, -0.08f), new(0.035f, -0.08f), new(0.03f, 0.26f), new(0, 0.31f), new(-0.03f, 0.26f)), w);
                s.Fill(new RoundRect(new(-0.12f, -0.12f), new(0.12f, -0.07f), 0.02f), w);
                s.Fill(new RoundRect(new(-0.028f, -0.27f), new(0.028f, -0.12f), 0.014f), w);
                break;
            case Glyph.Burst: s.Fill(Star(new(0, 0.02f), 0.26f, 0.1f, 8), w); break;
            case Glyph.Broken:
                // The ring runs from 0.5 to 5.5 radians, leaving a gap of about 73 degrees on the
                // right, where the wedge below pokes out.
                s.Fill(new Arc(new(0, 0.02f), 0.18f, 0.5f, 5.5f, 0.055f), w);
                s.Fill(new Polygon(new(0.04f, 0.06f), new(0.28f, 0.18f), new(0.12f, -0.02f)), w);
                break;
            case Glyph.Hammer:
                s.Fill(new RoundRect(new(-0.19f, 0.08f), new(0.19f, 0.25f), 0.04f), w);
                s.Fill(new RoundRect(new(-0.035f, -0.28f), new(0.035f, 0.08f), 0.02f), w);
                break;
            case Glyph.Snow:
                // Three bars turned by 0, 60 and 120 degrees make six arms. The turn comes before
                // the shift; the other way round the shift would be turned too, and the bars would
                // no longer share a centre.
                for (var i = 0; i < 3; i++)
                    s.Fill(new Transformed(new RoundRect(new(-0.025f, -0.26f), new(0.025f, 0.26f), 0.015f), Matrix3x2.CreateRotation(i * MathF.PI / 3) * Matrix3x2.CreateTranslation(0, 0.02f)), w);
                break;
            case Glyph.Drop:
                s.Fill(new Union(new Ellipse(new(0, -0.06f), new(0.16f)), new Polygon(new(-0.14f, 0.0f), new(0.14f, 0.0f), new(0, 0.3f))), Hex(0xb0f080));
                s.Fill(new Ellipse(new(-0.05f, -0.08f), new(0.04f, 0.06f)), Hex(0xffffff, 0.7f));
                break;
            case Glyph.Fang:
                s.Fill(new Polygon(new(-0.2f, 0.2f), new(-0.08f, 0.2f), new(-0.14f, -0.2f)), w);
                s.Fill(new Polygon(new(0.08f, 0.2f), new(0.2f, 0.2f), new(0.14f, -0.2f)), w);
                s.Fill(new Ellipse(new(0, -0.22f), new(0.05f, 0.07f)), Hex(0xe03030));
                break;
            case Glyph.Spark:
                // Two circles and a downward triangle joined into a small heart, leaving room for
                // the star at its upper right.
                s.Fill(new Union(new Ellipse(new(-0.08f, 0.06f), new(0.1f)), new Ellipse(new(0.08f, 0.06f), new(0.1f)),
                    new Polygon(new(-0.175f, 0.02f), new(0.175f, 0.02f), new(0, -0.2f))), Hex(0xffb0d8));
                s.Fill(Star(new(0.18f, 0.22f), 0.09f, 0.03f, 4), w);
                break;
            case Glyph.Hourglass:
                s.Fill(new Polygon(new(-0.16f, 0.26f), new(0.16f, 0.26f), new(0.03f, 0.02f), new(0.16f, -0.22f), new(-0.16f, -0.22f), new(-0.03f, 0.02f)), w);
                // Sand in the sin's colour, heaped in the lower half below the waist at y 0.02.
                s.Fill(new Polygon(new(-0.1f, -0.19f), new(0.1f, -0.19f), new(0, -0.06f)), c);
                break;
            case Glyph.Heart:
                s.Fill(new Union(new Ellipse(new(-0.1f, 0.08f), new(0.12f)), new Ellipse(new(0.1f, 0.08f), new(0.12f)),
                    new Polygon(new(-0.21f, 0.04f), new(0.21f, 0.04f), new(0, -0.24f))), w);
                break;
            case Glyph.Eye:
                // The overlap of two ellipses set above and below each other is an almond from y
                // -0.12 to 0.16, so the pupil sits at its middle, 0.02.
                s.Fill(new Intersect(new Ellipse(new(0, 0.14f), new(0.3f, 0.26f)), new Ellipse(new(0, -0.1f), new(0.3f, 0.26f))), w);
                s.Fill(new Ellipse(new(0, 0.02f), new(0.08f)), c.Dark(0.4f));
                break;
            case Glyph.Feather:
                // A negative angle turns clockwise, leaning the feather to the right. The turn
                // applies to shapes recorded until the matching Pop.
                s.Rotate(-30, Vector2.Zero);
                s.Fill(new Ellipse(new(0, 0.04f), new(0.09f, 0.25f)), w);
                s.Fill(new Capsule(new(0, -0.27f), new(0, 0.2f), 0.014f), c.Dark(0.3f));
                s.Pop();
                break;
            case Glyph.Shield:
                s.Fill(new Polygon(new(-0.19f, 0.24f), new(0.19f, 0.24f), new(0.17f, -0.04f), new(0, -0.27f), new(-0.17f, -0.04f)), w);
                s.Fill(Star(new(0, 0.04f), 0.08f, 0.035f, 5), c);
                break;
            default:
                s.Fill(new RoundRect(new(-0.17f, -0.22f), new(0.17f, 0.12f), 0.08f), w);
                // The knuckles are 0.09 wide but 0.08 apart, so they overlap slightly and join
                // into one row.
                foreach (var x in new[] { -0.12f, -0.04f, 0.04f, 0.12f }) s.Fill(new Ellipse(new(x, 0.16f), new(0.045f, 0.06f)), w);
                break;
        }
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>
    /// Builds a star with its first point straight up, its corners alternating between the outer
    /// and inner radius.
    /// </summary>
    private static Polygon Star(Vector2 c, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Corners are half a point's spacing apart: with 4 points there are 8 corners at 45
            // degree steps, outer at 90, inner at 135, and so on around.
            var a = MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new Polygon(pts);
    }
}
