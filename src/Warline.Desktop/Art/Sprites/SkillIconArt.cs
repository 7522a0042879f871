/*
 * Draws round skill icons for paths that begin with "Hero/Skill" and go on with a known name. Make
 * cuts off that root, looks for a single icon by its whole name, then for a numbered kind followed
 * by digits, and answers null if neither fits. Numbered and Single both start from Disc, let small
 * helpers add a glyph to the same Sketch, and render it through one window. The helpers return
 * nothing and only add shapes, so the order of the calls is the order of painting. The static
 * tables are only read.
 */
using System.Globalization;
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The hero skills' icons, one kind of picture per kind of skill (blades, lightning, fireball, fire
/// rain, healing light, ghost, bone missile, bans, the void, the bosses' fire, ice and stone), the
/// skill's number choosing its colours as its name says (幽蓝 blue, 魔怒 violet). The hero cards and
/// the battle's skill buttons both show them.
/// </summary>
public sealed class SkillIconArt : ISpriteSource
{
    /// <summary>
    /// Both the declared paths and the parsing in Make use this root, so the two stay in step.
    /// </summary>
    private const string Root = "Hero/Skill";
    /// <summary>
    /// A new kind needs its colours in Colours and a case in Numbered as well. Without them it
    /// would be drawn as a skull on plain grey.
    /// </summary>
    private static readonly string[] Kinds = { "Shock", "Bolt", "FireBall", "FireRain", "Firstaid", "Ghost", "Wood" };
    /// <summary>
    /// A new name also needs an arm in both of Single's switches, or it comes out as the stone.
    /// </summary>
    private static readonly string[] Singles = { "BanMagic", "BanTreatment", "XuKong", "BossFire", "BossIce", "BossStone" };

    /// <summary>The numbered kinds are families (longer than the plain "Hero/Skill" family, so they win); the others are single icons.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = Kinds
        .Select(k => new SpriteSpec(Root + k, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded) { family = true, samples = new[] { Root + k + "01", Root + k + "02" } })
        .Concat(Singles.Select(k => new SpriteSpec(Root + k, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)))
        .ToArray();

    public Picture? Make(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        var name = path[Root.Length..];
        // The whole name must match, so "BanMagic01" is not taken here. It fits no numbered kind
        // either and ends as null.
        if (Array.IndexOf(Singles, name) >= 0) return Single(name);
        // What follows the kind must be digits alone: "Bolt03" gives Bolt and 3, while "Bolt",
        // "Bolt+3" and a number too big for an int give null. For this reason the order of Kinds
        // does not matter.
        foreach (var kind in Kinds)
            if (name.StartsWith(kind, StringComparison.Ordinal) && name.Length > kind.Length
                && int.TryParse(name[kind.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                return Numbered(kind, n);
        return null;
    }

    /// <summary>The colours of a numbered skill: its ground and its glyph.</summary>
    private static (Vector4 ground, Vector4 glyph) Colours(string kind, int n) => (kind, n) switch
    {
        ("Shock", 1) => (Hex(0xb86a30), Hex(0xfff0d8)), ("Shock", 2) => (Hex(0x3a5aa0), Hex(0xc8e0ff)),
        ("Shock", 3) => (Hex(0x2a8a9a), Hex(0xe8ffff)), ("Shock", _) => (Hex(0x6a2a9a), Hex(0xffe070)),
        ("Bolt", 1) => (Hex(0x8a7a20), Hex(0xfff080)), ("Bolt", 2) => (Hex(0x5a3aa0), Hex(0xf0d0ff)), ("Bolt", _) => (Hex(0x2a6a9a), Hex(0xd8f4ff)),
        ("FireBall" or "FireRain", 1) => (Hex(0xa03a18), Hex(0xffc040)), ("FireBall" or "FireRain", 2) => (Hex(0x1a4a8a), Hex(0x80d0ff)),
        ("FireBall" or "FireRain", _) => (Hex(0x5a2080), Hex(0xe890ff)),
        ("Firstaid", 1) => (Hex(0x2a7a4a), Hex(0xd0ffd8)), ("Firstaid", _) => (Hex(0x9a7a20), Hex(0xfff4c0)),
        ("Wood", 1) => (Hex(0x3a6a2a), Hex(0xd8f0a0)), ("Wood", 2) => (Hex(0x6a5a48), Hex(0xf0e8d8)), ("Wood", _) => (Hex(0x4a2a6a), Hex(0xe0c0ff)),
        ("Ghost", _) => (Ghosts[Math.Clamp(n, 1, Ghosts.Length) - 1], Hex(0xe8f4ff)),
        _ => (Hex(0x6a6a6a), Hex(0xffffff)),
    };

    /// <summary>
    /// One ground for each ghost number from 1 to 6. Colours clamps the number before taking 1 off,
    /// so 0 uses the first entry and 9 the last, and the index stays within the array.
    /// </summary>
    private static readonly Vector4[] Ghosts = { Hex(0x4a6a8a), Hex(0x3a5aa0), Hex(0x3a8a6a), Hex(0x4a4a6a), Hex(0x7a5a3a), Hex(0x3a7a8a) };

    private static Picture Numbered(string kind, int n)
    {
        // The ground is passed on to the ghost and the skull as well, which use a darkened form of
        // it for their eyes.
        var (ground, glyph) = Colours(kind, n);
        var s = Disc(ground);
        switch (kind)
        {
            case "Shock": Slash(s, glyph); break;
            // The guarded case has to stand before the plain one. Bolt 3 and above become icicles;
            // lower numbers remain lightning.
            case "Bolt" when n >= 3: Icicle(s, glyph); break;
            case "Bolt": Lightning(s, glyph); break;
            case "FireBall": Fireball(s, glyph); break;
            case "FireRain": Rain(s, glyph); break;
            case "Firstaid": Cross(s, glyph); break;
            case "Ghost": GhostShape(s, glyph, ground); break;
            // Wood is the one kind without a case of its own, so the skull is its glyph.
            default: Skull(s, glyph, ground); break;
        }
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    private static Picture Single(string name)
    {
        // The ground is chosen before the glyph because Disc creates the sketch that everything
        // else is added to. The last arm is the stone's.
        var s = name switch
        {
            "BanMagic" => Disc(Hex(0x4a2a6a)), "BanTreatment" => Disc(Hex(0x2a5a3a)), "XuKong" => Disc(Hex(0x120c20)),
            "BossFire" => Disc(Hex(0x8a1a10)), "BossIce" => Disc(Hex(0x1a4a7a)), _ => Disc(Hex(0x5a5248)),
        };
        var w = Hex(0xfff4e8);
        switch (name)
        {
            case "BanMagic":
                s.Fill(Star(Vector2.Zero, 0.24f, 0.1f, 5), Hex(0xd8b0ff));
                // The ban goes on last, so that its ring and bar lie over the glyph.
                Banned(s);
                break;
            case "BanTreatment":
                Cross(s, Hex(0xc8ffd0));
                Banned(s);
                break;
            case "XuKong":
                // Three open arcs at radii 0.1, 0.19 and 0.28. Each covers 4.2 radians and starts
                // 1.6 after the one inside it, so the gaps do not line up and the whole seems to
                // turn; the outer ones are lighter.
                for (var i = 0; i < 3; i++)
                    s.Fill(new Arc(Vector2.Zero, 0.1f + i * 0.09f, i * 1.6f, i * 1.6f + 4.2f, 0.035f), Hex(0xb070ff).Light(i * 0.15f));
                s.Glow(new Ellipse(Vector2.Zero, new(0.07f)), Hex(0xe0c0ff, 0.9f), 0.08f);
                break;
            // At a scale of 1.3 the flame reaches from y -0.28 to 0.37, inside the disc's radius
            // of 0.45.
            case "BossFire": Flame(s, new(0, -0.02f), 1.3f, Hex(0xffb030), Hex(0xfff0a0)); break;
            case "BossIce":
                // Three bars through the centre, turned by 0, 60 and 120 degrees, give six spokes;
                // the small star then covers the place where they cross.
                for (var i = 0; i < 3; i++)
                    s.Fill(new Transformed(new RoundRect(new(-0.03f, -0.3f), new(0.03f, 0.3f), 0.02f), Matrix3x2.CreateRotation(i * MathF.PI / 3)), Hex(0xd8f4ff));
                s.Fill(Star(Vector2.Zero, 0.1f, 0.05f, 6), w);
                break;
            default:
                s.Paint(new Polygon(new(-0.26f, -0.18f), new(-0.14f, 0.16f), new(0.06f, 0.26f), new(0.26f, 0.1f), new(0.22f, -0.2f), new(-0.02f, -0.28f)), Hex(0xa09888), Hex(0x2a2620), 2);
                s.Fill(new Capsule(new(-0.08f, 0.1f), new(0.06f, -0.12f), 0.014f), Hex(0x4a443a));
                break;
        }
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>The round ground every icon stands on, darker at the rim.</summary>
    private static Sketch Disc(Vector4 ground)
    {
        // Each call makes a new sketch, which the caller goes on drawing in and then renders.
        var s = new Sketch();
        s.Paint(new Ellipse(Vector2.Zero, new(0.45f)), ground, Hex(0x141018), 3);
        // A thin shine along the upper left rim. The cutting disc is moved 0.03 right and down,
        // which leaves a crescent about 0.06 wide on that side and nothing on the opposite one.
        s.Fill(new Intersect(new Ellipse(Vector2.Zero, new(0.42f)), new Inverted(new Ellipse(new(0.03f, -0.03f), new(0.4f)))), Hex(0xffffff, 0.18f));
        return s;
    }

    /// <summary>A sword under a crescent slash.</summary>
    private static void Slash(Sketch s, Vector4 c)
    {
        s.Fill(new Arc(new(-0.06f, -0.06f), 0.3f, 0.2f, 1.9f, 0.05f), c.Alpha(0.85f));
        // Blade and guard are drawn upright and turned by the same -0.75, so the guard stays
        // square across the blade. Change both angles together.
        s.Fill(new Transformed(new Polygon(new(-0.045f, -0.3f), new(0.045f, -0.3f), new(0.035f, 0.22f), new(0, 0.32f), new(-0.035f, 0.22f)), Matrix3x2.CreateRotation(-0.75f)), c);
        s.Fill(new Transformed(new RoundRect(new(-0.13f, -0.2f), new(0.13f, -0.15f), 0.02f), Matrix3x2.CreateRotation(-0.75f)), c.Dark(0.2f));
    }

    private static void Lightning(Sketch s, Vector4 c)
    {
        // The glow goes down before the bolt, which then stands sharp on top of it.
        s.Glow(new Ellipse(Vector2.Zero, new(0.2f)), c.Alpha(0.5f), 0.1f);
        s.Fill(new Polygon(new(0.08f, 0.34f), new(-0.18f, 0.0f), new(-0.01f, 0.0f), new(-0.1f, -0.34f), new(0.18f, 0.05f), new(0.01f, 0.05f)), c);
    }

    private static void Icicle(Sketch s, Vector4 c)
    {
        // Each pair is a place across and a length. All tops lie at 0.22 and the tips at 0.22 less
        // the length, so the middle one ends at -0.22. The bar filled afterwards covers the tops.
        foreach (var (x, h) in new[] { (-0.14f, 0.34f), (0f, 0.44f), (0.14f, 0.3f) })
            s.Paint(new Polygon(new(x - 0.06f, 0.22f), new(x + 0.06f, 0.22f), new(x, 0.22f - h)), c, false);
        s.Fill(new RoundRect(new(-0.24f, 0.2f), new(0.24f, 0.27f), 0.03f), c.Dark(0.15f));
    }

    private static void Fireball(Sketch s, Vector4 c)
    {
        // Painted from back to front: the trail, the glow, the ball over the trail's right end,
        // and a pale spot set off centre.
        s.Fill(new Polygon(new(0.06f, 0.16f), new(-0.34f, 0.1f), new(-0.2f, 0.0f), new(-0.36f, -0.08f), new(0.06f, -0.16f)), c.Alpha(0.6f));
        s.Glow(new Ellipse(new(0.1f, 0), new(0.16f)), c.Alpha(0.7f), 0.08f);
        s.Fill(new Ellipse(new(0.1f, 0), new(0.16f)), c);
        s.Fill(new Ellipse(new(0.13f, 0.03f), new(0.08f)), Hex(0xffffff, 0.8f));
    }

    private static void Rain(Sketch s, Vector4 c)
    {
        foreach (var (x, y) in new[] { (-0.17f, 0.12f), (0.02f, 0.2f), (0.18f, 0.06f) })
        {
            // The trail ends at the drop's centre, and the drop is filled over it.
            s.Fill(new Capsule(new(x + 0.1f, y + 0.16f), new(x, y), 0.012f, 0.04f), c.Alpha(0.55f));
            s.Fill(new Ellipse(new(x, y), new(0.05f)), c);
        }
        s.Fill(new Ellipse(new(0, -0.24f), new(0.26f, 0.06f)), c.Alpha(0.7f));
    }

    /// <summary>
    /// Serves both the healing skills and the glyph beneath the treatment ban.
    /// </summary>
    private static void Cross(Sketch s, Vector4 c)
    {
        s.Glow(new Ellipse(Vector2.Zero, new(0.22f)), c.Alpha(0.5f), 0.1f);
        s.Fill(new RoundRect(new(-0.07f, -0.24f), new(0.07f, 0.24f), 0.03f), c);
        s.Fill(new RoundRect(new(-0.24f, -0.07f), new(0.24f, 0.07f), 0.03f), c);
    }

    private static void GhostShape(Sketch s, Vector4 c, Vector4 ground)
    {
        // Head and body are joined before filling because the colour is slightly see-through:
        // filled apart, their overlap would show as a denser patch.
        s.Fill(new Union(new Ellipse(new(0, 0.06f), new(0.19f, 0.21f)),
            new Polygon(new(-0.19f, 0.06f), new(0.19f, 0.06f), new(0.2f, -0.26f), new(0.1f, -0.18f), new(0, -0.27f), new(-0.1f, -0.18f), new(-0.2f, -0.26f))), c.Alpha(0.92f));
        s.Fill(new Ellipse(new(-0.07f, 0.08f), new(0.04f, 0.05f)), ground.Dark(0.5f));
        s.Fill(new Ellipse(new(0.07f, 0.08f), new(0.04f, 0.05f)), ground.Dark(0.5f));
    }

    /// <summary>
    /// Eyes and tooth gaps are filled in the darkened ground, so they read as holes through the
    /// skull.
    /// </summary>
    private static void Skull(Sketch s, Vector4 c, Vector4 ground)
    {
        s.Fill(new Ellipse(new(0, 0.06f), new(0.2f, 0.19f)), c);
        s.Fill(new RoundRect(new(-0.11f, -0.2f), new(0.11f, -0.04f), 0.04f), c);
        s.Fill(new Ellipse(new(-0.08f, 0.04f), new(0.055f, 0.06f)), ground.Dark(0.5f));
        s.Fill(new Ellipse(new(0.08f, 0.04f), new(0.055f, 0.06f)), ground.Dark(0.5f));
        foreach (var x in new[] { -0.05f, 0f, 0.05f }) s.Fill(new RoundRect(new(x - 0.012f, -0.2f), new(x + 0.012f, -0.1f), 0.005f), ground.Dark(0.4f));
    }

    private static void Flame(Sketch s, Vector2 at, float k, Vector4 outer, Vector4 inner)
    {
        // Every corner is an offset from "at" multiplied by k, so both layers move and grow
        // together and the inner flame stays within the outer one.
        s.Fill(new Polygon(at + new Vector2(0, 0.3f) * k, at + new Vector2(0.18f, 0.02f) * k, at + new Vector2(0.12f, -0.2f) * k,
            at + new Vector2(-0.12f, -0.2f) * k, at + new Vector2(-0.18f, 0.02f) * k), outer);
        s.Fill(new Polygon(at + new Vector2(0, 0.14f) * k, at + new Vector2(0.08f, -0.04f) * k, at + new Vector2(0.05f, -0.16f) * k,
            at + new Vector2(-0.05f, -0.16f) * k, at + new Vector2(-0.08f, -0.04f) * k), inner);
    }

    /// <summary>A red ring and bar across the icon: what it shows is forbidden.</summary>
    private static void Banned(Sketch s)
    {
        s.Fill(new Arc(Vector2.Zero, 0.32f, 0, MathF.Tau, 0.05f), Hex(0xe83030));
        // The bar's half length equals the ring's radius of 0.32, so its ends meet the ring.
        s.Fill(new Transformed(new RoundRect(new(-0.32f, -0.035f), new(0.32f, 0.035f), 0.02f), Matrix3x2.CreateRotation(-0.8f)), Hex(0xe83030));
    }

    private static Polygon Star(Vector2 c, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Corners alternate between the outer and the inner radius, starting with an outer one
            // straight up. Five points make ten corners, 36 degrees apart.
            var a = MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return new Polygon(pts);
    }
}
