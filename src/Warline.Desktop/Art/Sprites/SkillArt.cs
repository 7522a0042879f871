/*
 * Draws the pictures a skill's button needs and hands them out by path: Make tries the fixed names
 * first, then the numbered cooling masks, then any icon path, and answers null for the rest. Each
 * picture is built in a Sketch of its own, in units centred on zero, and rendered through a fixed
 * window, so nothing is shared between calls. PieFor and Make are two ends of one rule: the first
 * turns a share into a numbered path, the second turns that number back into a share. For icons,
 * Split cuts the name into family and level, which choose the glyph and the disc's colour.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The hero panels' pictures: a skill's icon by its name (a glyph for its family on a disc in its
/// level's colour), the ready border and its glow, the banned mark, and the cooling mask cut as a
/// clock's sweep in sixty steps.
/// </summary>
public sealed class SkillArt : ISpriteSource
{
    /// <summary>The start of the skill icons' paths: "Hero/" and the skill's class name.</summary>
    public const string Icons = "Hero/Skill";
    /// <summary>
    /// The small "s" matters: paths are compared by ordinal value, so this name and the two below
    /// do not begin with Icons and cannot be mistaken for a skill.
    /// </summary>
    public const string Border = "Hero/skill_border";
    public const string ReadyGlow = "Hero/skill_ready";
    public const string BannedMark = "Hero/skill_banned";

    /// <summary>The cooling masks: "UI/pie/N" covers N sixtieths of the disc, ending at twelve o'clock.</summary>
    public const string Pie = "UI/pie/";
    /// <summary>
    /// Sixty steps make sixty-one masks, 0 to 60. PieFor rounds up, so a little cooling still
    /// shows: 0.51 gives 30.6 and so mask 31. The 0.001 it takes off first keeps a tiny float
    /// excess over a whole step from adding one.
    /// </summary>
    public const int PieSteps = 60;

    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[]
    {
        new SpriteSpec(Border, SpriteFit.AspectKept, SpriteMade.AtStartUp),
        new SpriteSpec(ReadyGlow, SpriteFit.AspectKept, SpriteMade.AtStartUp),
        new SpriteSpec(BannedMark, SpriteFit.AspectKept, SpriteMade.AtStartUp),
        new SpriteSpec(Icons, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)
        {
            family = true,
            samples = new[] { "SkillBolt01", "SkillFireBall02", "SkillFireRain03", "SkillShock04", "SkillWood01", "SkillGhost03", "SkillFirstaid01", "SkillXuKong", "SkillBanMagic", "SkillBanTreatment", "SkillBossIce", "SkillBossStone", "SkillBossFire" }
                .Select(n => "Hero/" + n).ToArray(),
        },
        // Drawn while the game starts: a hero's cooling sweeps through them all in its first seconds of battle.
        new SpriteSpec(Pie, SpriteFit.Stretched, SpriteMade.WhileStarting)
        {
            family = true, samples = new[] { Pie + "15", Pie + "40" },
            members = Enumerable.Range(0, PieSteps + 1).Select(n => Pie + n).ToArray(),
        },
    };

    /// <summary>The mask of a cooling skill: the share of the disc still to cool, to the nearest sixtieth.</summary>
    public static string PieFor(float fill) => Pie + Math.Clamp((int)MathF.Ceiling(fill * PieSteps - 0.001f), 0, PieSteps);

    public Picture? Make(string path)
    {
        switch (path)
        {
            case Border: return SkillBorder();
            case ReadyGlow:
                var g = new Sketch();
                // The window reaches 0.6 here against the border's 0.55, to leave room for the
                // glow. Radius 0.47 therefore fills about 78% of this picture's half width but 85%
                // of the border's.
                g.Glow(new Arc(Vector2.Zero, 0.47f, 0, MathF.Tau, 0.03f), Hex(0xffe070, 0.9f), 0.08f);
                return g.Render(96, -0.6f, -0.6f, 0.6f, 0.6f);
            case BannedMark: return Banned();
        }
        // A number outside 0 to 60 fails here, fails the icon test too, and ends as null. The cast
        // to float is needed: 15 must become 0.25, where whole division would give 0.
        if (path.StartsWith(Pie, StringComparison.Ordinal) && int.TryParse(path[Pie.Length..], out var steps) && steps is >= 0 and <= PieSteps)
            return PieMask(steps / (float)PieSteps);
        // Dropping the five characters of "Hero/" leaves the skill's name, such as "SkillBolt01".
        // An unknown name still gets a picture, through the default glyph and colour.
        if (path.StartsWith(Icons, StringComparison.Ordinal)) return SkillIcon(path[5..]);
        return null;
    }

    private static Picture SkillBorder()
    {
        var s = new Sketch();
        // A ring is a disc cut by the inverse of a smaller one, here leaving the band from 0.43 to
        // 0.5. The glow that follows is set on radius 0.47, within that band.
        s.Paint(new Intersect(new Ellipse(Vector2.Zero, new(0.5f)), new Inverted(new Ellipse(Vector2.Zero, new(0.43f)))), Hex(0xffe070), Hex(0x5a3a08), 2, false);
        s.Glow(new Ellipse(Vector2.Zero, new(0.47f)), Hex(0xffe070, 0.35f), 0.04f);
        return s.Render(96, -0.55f, -0.55f, 0.55f, 0.55f);
    }

    /// <summary>A struck-through circle: this hero may not cast now.</summary>
    private static Picture Banned()
    {
        var s = new Sketch();
        var ring = new Intersect(new Ellipse(Vector2.Zero, new(0.3f)), new Inverted(new Ellipse(Vector2.Zero, new(0.23f))));
        // The bar is centred on zero, so turning it leaves it centred. Its half length of 0.27
        // lies between the ring's radii of 0.23 and 0.3, so its ends sink into the ring without
        // standing out.
        var bar = new Transformed(new RoundRect(new(-0.27f, -0.035f), new(0.27f, 0.035f), 0.02f), Matrix3x2.CreateRotation(-MathF.PI / 4));
        s.Paint(new Union(ring, bar), Hex(0xff5ad0), Hex(0x300020), 3, false);
        return s.Render(96, -0.4f, -0.4f, 0.4f, 0.4f);
    }

    /// <summary>The part of the disc still cooling: the sweep from where it stands clockwise round to twelve o'clock.</summary>
    private static Picture PieMask(float fill)
    {
        var s = new Sketch();
        // At zero the sketch stays empty but is still rendered, so mask 0 is a picture like the
        // others and not null.
        if (fill > 0)
        {
            var disc = new Ellipse(Vector2.Zero, new(0.47f));
            // A full disc needs no wedge: its start angle would be 0, and both straight edges
            // would lie on the twelve o'clock line.
            if (fill >= 1) s.Fill(disc, Hex(0xffffff));
            else
            {
                // Clockwise from twelve: the remaining share ends at twelve o'clock.
                var from = (1 - fill) * MathF.Tau;
                // The centre comes first, so the outline runs out along one edge, round the sweep
                // and back. With a quarter left, the sweep starts at 270 degrees, nine o'clock,
                // and ends at twelve.
                var points = new List<Vector2> { Vector2.Zero };
                // The number of chords grows with the share, which keeps each under five degrees:
                // a quarter gives 18 + 2 = 20 chords of 4.5 degrees.
                var n = Math.Max(2, (int)(fill * 72) + 2);
                for (var i = 0; i <= n; i++)
                {
                    var a = from + (MathF.Tau - from) * i / n;
                    // Sine for x and cosine for y put angle zero at the top and run clockwise. The
                    // points lie at 0.8, well outside the disc's 0.47, so the flat chords never
                    // show and the disc alone gives the round edge.
                    points.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * 0.8f);
                }
                s.Fill(new Intersect(disc, new Polygon(points.ToArray())), Hex(0xffffff));
            }
        }
        // The window is the same for every step, so the disc does not shift or change size as one
        // mask follows another.
        return s.Render(96, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>A skill's icon: its family's glyph on a disc in its level's colour.</summary>
    private static Picture SkillIcon(string skill)
    {
        var (family, level) = Split(skill);
        // Colour tries its arms from the top, exact levels before the catch-all of the same
        // family. FireBall has arms for levels 1, 2 and 5, so level 3 takes the violet. Ghost
        // blends by (level - 1) / 5, from 0 at level 1 to 1 at level 6.
        var c = Colour(family, level);
        var s = new Sketch();
        s.Paint(new Ellipse(Vector2.Zero, new(0.45f)), c, Hex(0x141018), 3);
        s.Fill(new Ellipse(new(-0.1f, 0.14f), new(0.22f, 0.16f)), Hex(0xffffff, 0.14f));
        var white = Hex(0xfff8e8);
        var ink = c.Dark(0.55f);
        switch (family)
        {
            case "Bolt":
                s.Paint(new Polygon(new(0.08f, 0.33f), new(-0.15f, 0.0f), new(0.0f, 0.0f), new(-0.09f, -0.33f), new(0.16f, 0.05f), new(0.01f, 0.05f)), white, ink, 2.5f, false);
                break;
            case "FireBall":
                // The flames go down first, so that the ball covers their square right end at x
                // 0.05.
                s.Paint(new Polygon(new(-0.32f, 0.16f), new(-0.02f, 0.1f), new(-0.3f, 0.0f), new(-0.02f, -0.08f), new(-0.28f, -0.16f), new(0.05f, -0.14f), new(0.05f, 0.14f)), white.Alpha(0.85f), false);
                s.Paint(new Ellipse(new(0.08f, 0), new(0.16f)), white, ink, 2.5f, false);
                s.Fill(new Ellipse(new(0.1f, 0.02f), new(0.07f)), c.Light(0.5f));
                break;
            case "FireRain":
                foreach (var (x, y, r) in new[] { (-0.16f, 0.18f, 0.07f), (0.16f, 0.08f, 0.08f), (0.0f, -0.18f, 0.1f) })
                {
                    // The tail starts up and to the left and swells to 0.8 of the ball's radius,
                    // so the ball painted next hides its end.
                    s.Paint(new Capsule(new(x - 0.14f, y + 0.22f), new(x, y), 0.005f, r * 0.8f), white.Alpha(0.75f), false);
                    s.Paint(new Ellipse(new(x, y), new(r)), white, ink, 2, false);
                }
                break;
            case "Shock":
                s.Paint(new Intersect(new Ellipse(new(-0.05f, 0), new(0.36f)), new Inverted(new Ellipse(new(-0.2f, 0.04f), new(0.34f, 0.4f)))), white, ink, 2.5f, false);
                s.Paint(new Transformed(new Polygon(new(-0.03f, -0.3f), new(0.03f, -0.3f), new(0.02f, 0.2f), new(0, 0.3f), new(-0.02f, 0.2f)), Matrix3x2.CreateRotation(-0.7f)), white, ink, 2, false);
                break;
            case "Wood":
                s.Paint(new Union(new Ellipse(new(0, 0.04f), new(0.2f, 0.18f)), new RoundRect(new(-0.1f, -0.2f), new(0.1f, -0.02f), 0.04f)), white, ink, 2.5f, false);
                s.Fill(new Ellipse(new(-0.08f, 0.04f), new(0.05f, 0.06f)), ink);
                s.Fill(new Ellipse(new(0.08f, 0.04f), new(0.05f, 0.06f)), ink);
                s.Fill(new Capsule(new(-0.26f, -0.26f), new(-0.14f, -0.12f), 0.02f), white.Alpha(0.7f));
                break;
            case "Ghost":
                // The body starts at the head's middle height with the head's full half width of
                // 0.2, so the sides run on without a step.
                s.Paint(new Union(new Ellipse(new(0, 0.06f), new(0.2f, 0.22f)), new Polygon(new(-0.2f, 0.06f), new(0.2f, 0.06f), new(0.2f, -0.26f), new(0.1f, -0.18f), new(0, -0.27f), new(-0.1f, -0.18f), new(-0.2f, -0.26f))), white, ink, 2.5f, false);
                s.Fill(new Ellipse(new(-0.07f, 0.08f), new(0.04f, 0.055f)), ink);
                s.Fill(new Ellipse(new(0.07f, 0.08f), new(0.04f, 0.055f)), ink);
                break;
            case "Firstaid":
                s.Paint(new Union(new RoundRect(new(-0.08f, -0.27f), new(0.08f, 0.27f), 0.03f), new RoundRect(new(-0.27f, -0.08f), new(0.27f, 0.08f), 0.03f)), white, ink, 2.5f, false);
                break;
            case "XuKong":
                for (var arm = 0; arm < 3; arm++)
                    for (var k = 0; k < 9; k++)
                    {
                        // t runs from 0 to 1 along an arm. Each arm starts a third of a turn after
                        // the last and winds 3 radians, while its dots move out from 0.04 to 0.32,
                        // double in size and fade to 0.6.
                        var t = k / 8f;
                        var a = arm * MathF.Tau / 3 + t * 3f;
                        s.Fill(new Ellipse(new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.04f + t * 0.28f), new(0.025f + t * 0.025f)), white.Alpha(1 - t * 0.4f));
                    }
                s.Fill(new Ellipse(Vector2.Zero, new(0.07f)), ink);
                break;
            case "BanMagic":
            case "BanTreatment":
                // The two bans differ only in the glyph beneath; the red bar is painted after it,
                // so it crosses both.
                if (family == "BanMagic") Gears(s, white, ink);
                else s.Paint(new Union(new RoundRect(new(-0.05f, -0.2f), new(0.05f, 0.2f), 0.02f), new RoundRect(new(-0.2f, -0.05f), new(0.2f, 0.05f), 0.02f)), white, ink, 2, false);
                s.Paint(new Transformed(new RoundRect(new(-0.33f, -0.04f), new(0.33f, 0.04f), 0.02f), Matrix3x2.CreateRotation(-MathF.PI / 4)), Hex(0xff4060), Hex(0x300010), 2, false);
                break;
            case "BossIce":
                // Each bar passes through the centre, so three of them, 60 degrees apart, make six
                // spokes.
                for (var i = 0; i < 3; i++)
                    s.Fill(new Transformed(new RoundRect(new(-0.03f, -0.3f), new(0.03f, 0.3f), 0.02f), Matrix3x2.CreateRotation(i * MathF.PI / 3)), white);
                s.Fill(new Ellipse(Vector2.Zero, new(0.07f)), white);
                break;
            case "BossStone":
                s.Paint(new Polygon(new(-0.26f, -0.18f), new(-0.18f, 0.16f), new(0.06f, 0.26f), new(0.26f, 0.08f), new(0.22f, -0.2f), new(0.0f, -0.26f)), Hex(0xb8b2a8), ink, 2.5f);
                s.Fill(new Capsule(new(-0.12f, 0.12f), new(0.02f, -0.04f), 0.018f), Hex(0x3a3630));
                s.Fill(new Capsule(new(0.02f, -0.04f), new(0.14f, -0.16f), 0.014f), Hex(0x3a3630));
                break;
            // "BossFire" has no case of its own and lands here, as does any family the switch does
            // not know. Colour's last arm serves the same names.
            default:
                // The boss's fire points: a meteor falling.
                s.Paint(new Capsule(new(-0.26f, 0.26f), new(0.06f, -0.06f), 0.01f, 0.12f), white.Alpha(0.8f), false);
                s.Paint(new Ellipse(new(0.08f, -0.08f), new(0.14f)), white, ink, 2.5f, false);
                break;
        }
        return s.Render(128, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>
    /// Draws a rod with a four-pointed star over its upper end, whatever the name suggests. The
    /// star is painted second, so it hides the tip of the rod.
    /// </summary>
    private static void Gears(Sketch s, Vector4 white, Vector4 ink)
    {
        s.Paint(new Capsule(new(-0.14f, -0.24f), new(0.1f, 0.18f), 0.03f), white, ink, 2, false);
        s.Paint(new Polygon(new(0.1f, 0.3f), new(0.16f, 0.18f), new(0.28f, 0.14f), new(0.16f, 0.1f), new(0.1f, -0.02f), new(0.05f, 0.1f), new(-0.07f, 0.14f), new(0.05f, 0.18f)), white, ink, 2, false);
    }

    /// <summary>"SkillFireRain02" is the family "FireRain" at level 2; "SkillXuKong" has no level.</summary>
    private static (string family, int level) Split(string skill)
    {
        var name = skill.StartsWith("Skill", StringComparison.Ordinal) ? skill[5..] : skill;
        // Walks back over the digits at the end: "FireRain02" stops at 8, giving "FireRain" and
        // "02".
        var i = name.Length;
        while (i > 0 && char.IsDigit(name[i - 1])) i--;
        // Without digits, or with more than an int can hold, the level is 1.
        return (name[..i], i < name.Length && int.TryParse(name[i..], out var n) ? n : 1);
    }

    /// <summary>Fire warm, lightning gold, cures green, curses sickly, the void violet; higher levels of a family shift its colour.</summary>
    private static Vector4 Colour(string family, int level) => (family, level) switch
    {
        ("Bolt", 1) => Hex(0xe0a820), ("Bolt", 2) => Hex(0x3a90e0), ("Bolt", _) => Hex(0x9a50d8),
        ("FireBall" or "FireRain", 1) => Hex(0xe05a20), ("FireBall" or "FireRain", 2) => Hex(0x2a70d8), ("FireBall" or "FireRain", 5) => Hex(0xc03018), ("FireBall" or "FireRain", _) => Hex(0xa040d0),
        ("Shock", 1) => Hex(0x6a88b0), ("Shock", 2) => Hex(0xc04890), ("Shock", 3) => Hex(0x20a08a), ("Shock", _) => Hex(0xd09020),
        ("Wood", 1) => Hex(0x4a9a28), ("Wood", 2) => Hex(0x9a9a30), ("Wood", _) => Hex(0x7a38b0),
        ("Ghost", _) => Mix(Hex(0x6a58b8), Hex(0x4aa0c8), (level - 1) / 5f),
        ("Firstaid", 1) => Hex(0x38a850), ("Firstaid", _) => Hex(0xd0a030),
        ("XuKong", _) => Hex(0x5a20a0),
        ("BanMagic" or "BanTreatment", _) => Hex(0x7a3a5a),
        ("BossIce", _) => Hex(0x3aa0e0), ("BossStone", _) => Hex(0x6a665e),
        _ => Hex(0xc03018),
    };
}
