/*
 * Draws a city wall around (0, 0) from back to front: curtain, merlons, joints, gate, banners,
 * then a lit slit. The side chosen sets the colours and a sign that mirrors the gate, flags and
 * slit, while the masonry and poles stay put. The sketch's outline is left at 3 for whatever is
 * drawn on it next.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>A city wall seen side-on: a stone curtain with crenellations, a gate, towers and banners.</summary>
internal static class Walls
{
    public static void Draw(Sketch s, bool ours)
    {
        var stone = ours ? Hex(0x9a9a94) : Hex(0x8a8480);
        var banner = ours ? Hex(0x3a70c8) : Hex(0xc83a3a);
        var dir = ours ? 1f : -1f;
        s.outline = 3;
        // The wall stands from y -4 to 3 around its centre at -0.5; drawn around (0, 0) = its centre.
        s.Paint(new RoundRect(new(-0.7f, -3.6f), new(0.55f, 3.0f), 0.05f), stone);
        for (var i = 0; i < 4; i++)
            s.Paint(new RoundRect(new(-0.72f + i * 0.34f, 3.0f), new(-0.5f + i * 0.34f, 3.25f), 0.02f), stone);
        for (var row = 0; row < 16; row++)
        {
            var y = -3.5f + row * 0.4f;
            // Odd rows shift by half the 0.4 pitch, so they start at -0.45 instead of -0.65 and
            // the joints stagger like brickwork.
            var off = row % 2 == 0 ? 0 : 0.2f;
            for (var x = -0.65f + off; x < 0.5f; x += 0.4f)
                s.Fill(new RoundRect(new(x, y), new(x + 0.36f, y + 0.02f), 0.005f), stone.Dark(0.25f));
        }
        s.Paint(new Polygon(new(-0.3f * dir - 0.25f, -3.6f), new(-0.3f * dir - 0.25f, -2.3f), new(-0.3f * dir, -2.05f), new(-0.3f * dir + 0.25f, -2.3f), new(-0.3f * dir + 0.25f, -3.6f)), Hex(0x4a3424));
        foreach (var y in new[] { 1.6f, -0.8f })
        {
            s.Paint(new Capsule(new(0.05f, y + 1.2f), new(0.05f, y - 0.2f), 0.025f), Hex(0x5a4030));
            // The flag flies towards dir, its outer edge at x 0.58 for ours and -0.42 otherwise.
            s.Paint(new Polygon(new(0.08f, y + 1.1f), new(0.08f + 0.5f * dir, y + 1.0f), new(0.08f + 0.42f * dir, y + 0.75f), new(0.08f + 0.5f * dir, y + 0.5f), new(0.08f, y + 0.5f)), banner);
            s.Paint(new Ellipse(new(0.08f + 0.22f * dir, y + 0.8f), new(0.08f)), Hex(0xf0d060), false);
        }
        // The glow goes first so the slit stays dark with light around it.
        s.Glow(new Ellipse(new(-0.3f * dir, 0.3f), new(0.05f, 0.1f)), Hex(0xffc060, 0.7f), 0.1f);
        s.Fill(new RoundRect(new(-0.3f * dir - 0.05f, 0.15f), new(-0.3f * dir + 0.05f, 0.45f), 0.04f), Hex(0x302010));
    }
}
