using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The world map's pictures: the painted continent, the soft plates under region names, the land
/// markers (locked, open, finished, another player's, the demons'), the emblems of occupied lands,
/// and the level panel's backdrop.
/// </summary>
public sealed class WorldArt : ISpriteSource
{
    private static readonly string[] Markers = { "barrier_lock", "barrier_unlock", "barrier_finish", "barrier_player", "barrier_demon" };

    /// <summary>The start of an occupied land's emblem path: "World/land_" and the land's icon name.</summary>
    private const string Emblems = "World/land_";

    /// <summary>
    /// The map is the world's opaque ground, stretched to its object and painted again in tiles where
    /// the camera comes closer than its picture's density; name plates stretch to their
    /// labels; medallions, emblems and the backdrop keep their shape. All drawn when first shown.
    /// </summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = Markers.Select(m => new SpriteSpec("World/" + m, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded) { sharper = Sharper })
        .Concat(Markers.Select(m => new SpriteSpec("World/" + m + SpriteSpec.SharperSuffix, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)))
        .Concat(new[]
        {
            new SpriteSpec("World/land1_box", SpriteFit.Stretched, SpriteMade.WhenFirstNeeded), new SpriteSpec("World/land2_box", SpriteFit.Stretched, SpriteMade.WhenFirstNeeded),
            new SpriteSpec("World/world_map", SpriteFit.Stretched, SpriteMade.WhenFirstNeeded) { ground = true, detail = new MapDetail() },
            new SpriteSpec("World/barrier_bg", SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded),
            new SpriteSpec(Emblems, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)
            {
                family = true, sharper = Sharper, samples = new[] { Emblems + "windmill", Emblems + "windmill" + SpriteSpec.SharperSuffix },
            },
        }).ToArray();

    /// <summary>
    /// Markers and emblems are drawn again at this many times their density for the map seen close,
    /// where they stand a few hundred pixels tall.
    /// </summary>
    private const float Sharper = 2.5f;

    private const float MarkerDensity = 160;

    public Picture? Make(string path)
    {
        if (!path.StartsWith("World/", StringComparison.Ordinal)) return null;
        var name = path[6..];
        var density = MarkerDensity;
        if (name.EndsWith(SpriteSpec.SharperSuffix, StringComparison.Ordinal))
        {
            name = name[..^SpriteSpec.SharperSuffix.Length];
            path = path[..^SpriteSpec.SharperSuffix.Length];
            density *= Sharper;
            if (!Markers.Contains(name) && !path.StartsWith(Emblems, StringComparison.Ordinal)) return null;
        }
        switch (name)
        {
            case "world_map": return MapPainter.Paint(80);
            case "land1_box": return Plate(0.42f);
            case "land2_box": return Plate(0.3f);
            case "barrier_bg": return Backdrop();
            case "barrier_lock": return Marker(Hex(0x7a808c), Hex(0x4a505c), Glyph.Lock, density);
            case "barrier_unlock": return Marker(Hex(0xe8b040), Hex(0xb07a20), Glyph.Flag, density);
            case "barrier_finish": return Marker(Hex(0x58b860), Hex(0x2e7a3a), Glyph.Check, density);
            case "barrier_player": return Marker(Hex(0x4a90e0), Hex(0x2a5aa0), Glyph.Swords, density);
            case "barrier_demon": return Marker(Hex(0x9a48c8), Hex(0x5a2080), Glyph.Horns, density);
        }
        if (path.StartsWith(Emblems, StringComparison.Ordinal)) return Occupied(name, density);
        return null;
    }

    private enum Glyph { Lock, Flag, Check, Swords, Horns, Banner }

    /// <summary>A soft dark oval under a name: stretched to the label's box, it stays an oval.</summary>
    private static Picture Plate(float alpha)
    {
        var s = new Sketch();
        s.Glow(new Ellipse(Vector2.Zero, new(0.3f, 0.14f)), Hex(0x101828, alpha), 0.18f);
        return s.Render(128, -0.5f, -0.32f, 0.5f, 0.32f);
    }

    /// <summary>A round medallion with a small fort and a glyph for the marker's state.</summary>
    private static Picture Marker(Vector4 rim, Vector4 deep, Glyph glyph, float density)
    {
        var s = new Sketch();
        s.Glow(new Ellipse(new(0, -0.02f), new(0.42f)), Hex(0x000000, 0.45f), 0.08f);
        s.Paint(new Ellipse(Vector2.Zero, new(0.44f)), rim, Hex(0x1a1410), 3);
        s.Paint(new Ellipse(Vector2.Zero, new(0.35f)), Hex(0x2a3550), deep.Dark(0.3f), 2, false);
        Fort(s, new Vector2(0, -0.2f), 0.5f, glyph == Glyph.Lock ? Hex(0x8a8e96) : Hex(0xd8ccb0));
        switch (glyph)
        {
            case Glyph.Lock:
                s.Paint(new Arc(new(0.12f, -0.02f), 0.08f, 0, MathF.PI, 0.035f), Hex(0xc8ccd4), Hex(0x20242c), 2, false);
                s.Paint(new RoundRect(new(0.01f, -0.2f), new(0.23f, -0.02f), 0.02f), Hex(0xe0b040), Hex(0x3a2a10), 2);
                break;
            case Glyph.Flag:
                s.Paint(new RoundRect(new(-0.01f, 0.0f), new(0.015f, 0.3f), 0.005f), Hex(0x5a4030), false);
                s.Paint(new Polygon(new(0.015f, 0.3f), new(0.2f, 0.25f), new(0.015f, 0.18f)), Hex(0xffd040), Hex(0x5a3a08), 2);
                break;
            case Glyph.Check:
                s.Paint(new Polygon(new(-0.16f, 0.1f), new(-0.05f, -0.02f), new(0.18f, 0.24f), new(0.22f, 0.19f), new(-0.05f, -0.1f), new(-0.2f, 0.06f)), Hex(0x90f090), Hex(0x104010), 2, false);
                break;
            case Glyph.Swords:
                s.Paint(new Capsule(new(-0.16f, 0.02f), new(0.14f, 0.28f), 0.025f), Hex(0xe0e4ec), Hex(0x202430), 2, false);
                s.Paint(new Capsule(new(0.16f, 0.02f), new(-0.14f, 0.28f), 0.025f), Hex(0xe0e4ec), Hex(0x202430), 2, false);
                break;
            case Glyph.Horns:
                s.Paint(new Ellipse(new(0, 0.12f), new(0.13f, 0.12f)), Hex(0xe8e0d8), Hex(0x2a1030), 2);
                s.Paint(new Polygon(new(-0.1f, 0.2f), new(-0.22f, 0.34f), new(-0.05f, 0.24f)), Hex(0xc03040), Hex(0x2a1030), 2, false);
                s.Paint(new Polygon(new(0.1f, 0.2f), new(0.22f, 0.34f), new(0.05f, 0.24f)), Hex(0xc03040), Hex(0x2a1030), 2, false);
                s.Fill(new Ellipse(new(-0.045f, 0.12f), new(0.03f)), Hex(0xff3040));
                s.Fill(new Ellipse(new(0.045f, 0.12f), new(0.03f)), Hex(0xff3040));
                break;
        }
        return s.Render(density, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>A small fort: a wall with crenels and a gate, its base at the point.</summary>
    internal static void Fort(Sketch s, Vector2 at, float w, Vector4 stone)
    {
        var h = w * 0.38f;
        s.Paint(new RoundRect(at + new Vector2(-w / 2, 0), at + new Vector2(w / 2, h), 0.01f), stone, Hex(0x2a2418), 2);
        for (var i = 0; i < 5; i++)
        {
            var x = -w / 2 + i * w / 4.4f;
            s.Paint(new RoundRect(at + new Vector2(x, h - 0.01f), at + new Vector2(x + w / 9, h + w / 10), 0.005f), stone, Hex(0x2a2418), 1.5f, false);
        }
        s.Paint(new RoundRect(at + new Vector2(-w / 10, 0), at + new Vector2(w / 10, h * 0.62f), w / 10), Hex(0x3a2a20), false);
    }

    /// <summary>An occupied land: our fort under a blue banner, with an emblem coloured from the land's name.</summary>
    private static Picture Occupied(string name, float density)
    {
        var hue = 2166136261u;
        foreach (var ch in name) hue = (hue ^ ch) * 16777619u;
        var emblem = Hex(0x808080 + (hue & 0x7f7f7f));
        var s = new Sketch();
        s.Glow(new Ellipse(Vector2.Zero, new(0.42f)), Hex(0x60a0ff, 0.5f), 0.08f);
        s.Paint(new Ellipse(Vector2.Zero, new(0.44f)), Hex(0x3a78d0), Hex(0x101828), 3);
        s.Paint(new Ellipse(Vector2.Zero, new(0.35f)), Hex(0x243858), Hex(0x101828), 2, false);
        Fort(s, new Vector2(0, -0.22f), 0.52f, Hex(0xe0d4b8));
        s.Paint(new RoundRect(new(-0.012f, -0.02f), new(0.012f, 0.3f), 0.005f), Hex(0x5a4030), false);
        s.Paint(new Polygon(new(0.012f, 0.3f), new(0.22f, 0.3f), new(0.22f, 0.12f), new(0.012f, 0.12f)), Hex(0x3a80e8), Hex(0x0a1a40), 2);
        s.Paint(new Ellipse(new(0.117f, 0.21f), new(0.045f)), emblem, Hex(0x0a1a40), 1.5f, false);
        return s.Render(density, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>The level panel's backdrop: the land seen from a hill at dusk, a road winding to a far fort.</summary>
    private static Picture Backdrop()
    {
        var s = new Sketch();
        const float w = 20, h = 11.25f;
        s.Gradient(new RoundRect(new(-0.1f, -0.1f), new(w + 0.1f, h + 0.1f), 0), new(0, 0), Hex(0x3a5a88), new(0, h), Hex(0x0e1a30));
        s.Fill(new Ellipse(new(4.5f, 6.2f), new(1.1f)), Hex(0xffd890, 0.9f));
        s.Glow(new Ellipse(new(4.5f, 6.2f), new(1.1f)), Hex(0xffc060, 0.5f), 2.5f);
        s.Fill(new Polygon(new(-0.2f, 4.2f), new(3, 6.4f), new(6, 5), new(9, 7), new(12.5f, 5.4f), new(16, 6.8f), new(20.2f, 5), new(20.2f, 0), new(-0.2f, 0)), Hex(0x2a3a50));
        s.Fill(new Polygon(new(-0.2f, 3), new(4, 4.6f), new(8, 3.6f), new(13, 4.8f), new(20.2f, 3.2f), new(20.2f, 0), new(-0.2f, 0)), Hex(0x22402e));
        s.Fill(new Polygon(new(-0.2f, 1.6f), new(6, 2.6f), new(12, 1.8f), new(20.2f, 2.6f), new(20.2f, 0), new(-0.2f, 0)), Hex(0x1a3022));
        s.Fill(new Polygon(new(8.8f, 0), new(10.2f, 0), new(9.6f, 1.4f), new(11.2f, 2.4f), new(10.6f, 3.6f), new(10.3f, 3.6f), new(10.7f, 2.4f), new(9.2f, 1.4f)), Hex(0x8a7a58, 0.8f));
        Fort(s, new Vector2(10.4f, 3.6f), 1.2f, Hex(0x4a4a58));
        return s.Render(48, 0, 0, w, h);
    }
}
