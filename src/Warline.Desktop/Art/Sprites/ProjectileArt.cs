/*
 * Turns a "Flight/" path into a small picture by running a drawing delegate on a fresh sketch. One
 * table, Shots, feeds both sides: Sprites turns its names and flight looks into specs, and Make
 * finds the delegate for a path through a dictionary built from the same rows, so a new row is
 * both listed and drawable. Coordinates are in units around the origin with +x forward and +y up.
 * Within a delegate the calls are layers, later ones covering earlier ones, so glows come first
 * and highlights last. Projectiles that share a form go through helpers taking colours or a scale.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The projectile sprites ("Flight/" + name), each facing +x with its pivot at its centre, at its own size.</summary>
public sealed class ProjectileArt : ISpriteSource
{
    private static readonly Vector4 Metal = Hex(0xd0d4dc), Wood = Hex(0x8a6038);

    /// <summary>Every projectile: its name (the rules' fly name), how it moves in flight, and how it is drawn.</summary>
    private static readonly (string name, FlightLook look, Action<Sketch> draw)[] Shots =
    {
        ("fly_arrow", FlightLook.Trails, s =>
        {
            // The shaft runs to x = 0.2 while the head starts at 0.18, so the two overlap and no
            // gap shows at the joint.
            s.Paint(new Capsule(new(-0.32f, 0), new(0.2f, 0), 0.014f), Wood);
            s.Paint(new Polygon(new(0.18f, -0.045f), new(0.32f, 0), new(0.18f, 0.045f)), Metal);
            s.Paint(new Polygon(new(-0.34f, 0), new(-0.24f, 0.05f), new(-0.2f, 0.05f), new(-0.28f, 0)), Hex(0xe8e0d0));
            s.Paint(new Polygon(new(-0.34f, 0), new(-0.24f, -0.05f), new(-0.2f, -0.05f), new(-0.28f, 0)), Hex(0xe8e0d0));
        }),
        ("fly_dart", FlightLook.Spins, s => Figures.Gears.Star(s, Vector2.Zero, 0.1f, Metal)),
        ("fly_axe", FlightLook.Spins, s =>
        {
            s.Paint(new Capsule(new(-0.14f, -0.04f), new(0.12f, 0.04f), 0.02f), Wood);
            s.Paint(new Polygon(new(0.04f, 0.0f), new(0.16f, 0.16f), new(0.22f, -0.02f), new(0.1f, -0.08f)), Metal);
        }),
        ("fly_magic", FlightLook.Trails, s => Orb(s, Hex(0x9ae8ff), Hex(0x3aa0ff), 0.09f)),
        ("fly_magic7", FlightLook.Trails, s => Orb(s, Hex(0xd8f8ff), Hex(0x60c8ff), 0.2f)),
        ("fly_lighting", FlightLook.Trails, s =>
        {
            s.Glow(new Ellipse(Vector2.Zero, new(0.1f)), Hex(0xfff080, 0.9f), 0.18f);
            s.Paint(new Ellipse(Vector2.Zero, new(0.11f)), Hex(0xfffbe0), Hex(0xe0b020), 2, false);
            s.Fill(new Polygon(new(-0.02f, 0.2f), new(0.05f, 0.02f), new(-0.01f, 0.02f), new(0.03f, -0.2f), new(-0.06f, 0.0f), new(0.0f, 0.0f)), Hex(0xffe040));
        }),
        ("fly_shell", FlightLook.Trails, s => Shell(s, false)),
        ("fly_spear", FlightLook.Trails, s =>
        {
            s.Paint(new Capsule(new(-0.42f, 0), new(0.26f, 0), 0.018f), Wood);
            s.Paint(new Polygon(new(0.22f, -0.05f), new(0.42f, 0), new(0.22f, 0.05f)), Metal);
        }),
        ("fly_skull", FlightLook.Spins, s =>
        {
            s.Glow(new Ellipse(Vector2.Zero, new(0.08f)), Hex(0x80ff60, 0.7f), 0.12f);
            s.Paint(new Ellipse(new(0, 0.01f), new(0.11f, 0.1f)), Hex(0xeee8d8));
            s.Fill(new Ellipse(new(0.04f, 0.01f), new(0.025f, 0.03f)), Hex(0x1a3a10));
            s.Fill(new Ellipse(new(-0.03f, 0.01f), new(0.022f, 0.03f)), Hex(0x1a3a10));
        }),
        ("fly_knife", FlightLook.Spins, s =>
        {
            // The grip is painted after the blade, and its round end reaches past x = -0.05 to
            // about -0.028, covering the middle of the blade's square base.
            s.Paint(new Polygon(new(-0.05f, 0.025f), new(0.2f, 0.0f), new(-0.05f, -0.025f)), Metal);
            s.Paint(new Capsule(new(-0.16f, 0), new(-0.05f, 0), 0.022f), Hex(0x3a2a4a));
        }),
        ("fly_poison", FlightLook.Points, s =>
        {
            s.Glow(new Ellipse(Vector2.Zero, new(0.1f)), Hex(0x80ff30, 0.6f), 0.12f);
            s.Paint(new Polygon(new(-0.2f, 0), new(0.0f, 0.12f), new(0.14f, 0.08f), new(0.18f, 0), new(0.14f, -0.08f), new(0.0f, -0.12f)), Hex(0x70d030));
            s.Fill(new Ellipse(new(0.05f, 0.04f), new(0.03f)), Hex(0xc8ff90));
        }),
        ("fly_eye", FlightLook.Points, s =>
        {
            s.Glow(new Ellipse(Vector2.Zero, new(0.1f)), Hex(0xff40a0, 0.6f), 0.12f);
            s.Paint(new Ellipse(Vector2.Zero, new(0.14f, 0.09f)), Hex(0xfff0f0));
            // Iris and pupil sit ahead of the centre, at 0.03 and 0.04, so the eye looks along +x,
            // the way it flies.
            s.Fill(new Ellipse(new(0.03f, 0), new(0.05f)), Hex(0xd02060));
            s.Fill(new Ellipse(new(0.04f, 0), new(0.022f)), Hex(0x100008));
        }),
        ("fly_dragon", FlightLook.Trails, s => Fire(s, 1.4f)),
        ("fly_iceball", FlightLook.Trails, s =>
        {
            Orb(s, Hex(0xe8fcff), Hex(0x80d8ff), 0.16f);
            for (var i = 0; i < 6; i++)
            {
                // Six shards, 60 degrees apart. Each has its base corners at radius 0.12, at
                // angles a and a + 0.4, and its tip at radius 0.24 halfway between them. The base
                // lies inside the orb's radius of 0.16, so a shard stays attached and sticks out
                // by 0.08; shrinking the orb below 0.12 would leave the shards floating.
                var a = i * MathF.PI / 3;
                s.Paint(new Polygon(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.12f, new Vector2(MathF.Cos(a + 0.2f), MathF.Sin(a + 0.2f)) * 0.24f, new Vector2(MathF.Cos(a + 0.4f), MathF.Sin(a + 0.4f)) * 0.12f), Hex(0xc8f0ff), false);
            }
        }),
        ("fly_fish", FlightLook.Points, s =>
        {
            s.Paint(new Ellipse(Vector2.Zero, new(0.15f, 0.07f)), Hex(0x6ab0c8));
            s.Paint(new Polygon(new(-0.13f, 0), new(-0.24f, 0.08f), new(-0.24f, -0.08f)), Hex(0x4a90a8));
            s.Fill(new Ellipse(new(0.08f, 0.02f), new(0.018f)), Hex(0x101010));
        }),
        ("fly_head", FlightLook.Spins, s =>
        {
            s.Paint(new Ellipse(Vector2.Zero, new(0.1f)), Hex(0x9ab088));
            s.Fill(new Ellipse(new(0.04f, 0.02f), new(0.016f)), Hex(0x202020));
            s.Fill(new Capsule(new(0.02f, -0.04f), new(0.07f, -0.03f), 0.008f), Hex(0x402020));
        }),
        ("fly_ball", FlightLook.Spins, s => Shell(s, true)),
        ("fly_fire", FlightLook.Trails, s => Fire(s, 1f)),
        // The witch's bolt, and the bolts of the weapons her equipment gives her: brighter and larger as they rise.
        ("altas5_witch_weapon0", FlightLook.Trails, s => WitchBolt(s, Hex(0xff60c0, 0.8f), Hex(0xffa0e0), Hex(0x8a1060), 1)),
        ("altas5_witch_weapon1", FlightLook.Trails, s => WitchBolt(s, Hex(0xb060ff, 0.8f), Hex(0xd8b0ff), Hex(0x4a1a8a), 1)),
        ("altas5_witch_weapon2", FlightLook.Trails, s => WitchBolt(s, Hex(0x60a0ff, 0.8f), Hex(0xb0d0ff), Hex(0x1a3a8a), 1.05f)),
        ("altas5_witch_weapon3", FlightLook.Trails, s => WitchBolt(s, Hex(0x60e0ff, 0.85f), Hex(0xc8f4ff), Hex(0x106070), 1.1f)),
        ("altas5_witch_weapon4", FlightLook.Trails, s => WitchBolt(s, Hex(0xff4060, 0.9f), Hex(0xffb0b8), Hex(0x8a1020), 1.2f)),
        ("altas5_witch_weapon5", FlightLook.Trails, s => WitchBolt(s, Hex(0x60ff90, 0.85f), Hex(0xc0ffd0), Hex(0x107040), 1.15f)),
        ("altas5_witch_weapon6", FlightLook.Trails, s => WitchBolt(s, Hex(0xffd040, 0.9f), Hex(0xfff0b0), Hex(0x8a6010), 1.25f)),
    };

    /// <summary>
    /// Must stay below Shots: static initialisers run in textual order, and above it the table
    /// would still be null. A name used twice in Shots makes ToDictionary throw, which fails the
    /// whole type's initialisation.
    /// </summary>
    private static readonly Dictionary<string, Action<Sketch>> drawings = Shots.ToDictionary(s => s.name, s => s.draw, StringComparer.Ordinal);

    /// <summary>Made at start-up: a battle fires them from its first seconds.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } =
        Shots.Select(s => new SpriteSpec("Flight/" + s.name, SpriteFit.OwnSize, SpriteMade.AtStartUp) { flight = s.look }).ToArray();

    /// <summary>
    /// A kite with its longer point behind: 0.2 back against 0.16 forward, times k. The scale
    /// applies to the shape and the glow but not to the edge width, which stays 2; at k = 1.25 the
    /// bolt runs from -0.25 to 0.2.
    /// </summary>
    private static void WitchBolt(Sketch s, Vector4 glow, Vector4 fill, Vector4 edge, float k)
    {
        s.Glow(new Ellipse(Vector2.Zero, new(0.08f * k)), glow, 0.15f * k);
        s.Paint(new Polygon(new(-0.2f * k, 0), new(0.0f, 0.08f * k), new(0.16f * k, 0), new(0.0f, -0.08f * k)), fill, edge, 2, false);
    }

    public Picture? Make(string path)
    {
        // The prefix is seven characters long, so "Flight/fly_axe" is looked up as "fly_axe". Both
        // comparisons are ordinal, so case matters; another prefix or an unknown name gives null
        // rather than an exception.
        if (!path.StartsWith("Flight/", StringComparison.Ordinal) || !drawings.TryGetValue(path[7..], out var draw)) return null;
        var s = new Sketch { outline = 2 };
        draw(s);
        // 96 pixels to the unit: the arrow, 0.66 units from tail to tip, comes out about 63 pixels
        // long before its outline.
        return s.Render(96);
    }

    private static void Shell(Sketch s, bool ball)
    {
        // The glow is centred behind the body and drawn first, so the body hides its front and it
        // shows mainly at the rear.
        s.Glow(new Ellipse(new(-0.08f, 0), new(0.05f)), Hex(0xff9040, 0.6f), 0.08f);
        s.Paint(new Ellipse(Vector2.Zero, new(0.12f)), ball ? Hex(0x3a5a60) : Hex(0x3a3c44));
        s.Fill(new Ellipse(new(-0.04f, 0.04f), new(0.035f)), Hex(0x8a8c94));
    }

    /// <summary>
    /// Every coordinate and the glow are multiplied by big, so the proportions hold: at 1.4 the
    /// tail reaches -0.448 and the nose 0.224. The edge width is not scaled.
    /// </summary>
    private static void Fire(Sketch s, float big)
    {
        s.Glow(new Ellipse(Vector2.Zero, new(0.1f * big)), Hex(0xff8020, 0.8f), 0.16f * big);
        s.Paint(new Polygon(new(-0.32f * big, 0), new(-0.1f * big, 0.1f * big), new(0.08f * big, 0.12f * big), new(0.16f * big, 0), new(0.08f * big, -0.12f * big), new(-0.1f * big, -0.1f * big)), Hex(0xff7020), Hex(0xa02010), 2, false);
        s.Fill(new Ellipse(new(0.04f * big, 0), new(0.07f * big, 0.06f * big)), Hex(0xffe080));
    }

    private static void Orb(Sketch s, Vector4 core, Vector4 rim, float r)
    {
        s.Glow(new Ellipse(Vector2.Zero, new(r)), rim.Alpha(0.8f), r * 1.6f);
        s.Paint(new Ellipse(Vector2.Zero, new(r)), core, rim.Dark(0.3f), 2, false);
        // The highlight scales with r and stays inside the ball: its centre is about 0.42r out,
        // and its own radius of 0.35r takes it to 0.77r.
        s.Fill(new Ellipse(new(-r * 0.3f, r * 0.3f), new(r * 0.35f)), Hex(0xffffff, 0.9f));
    }
}
