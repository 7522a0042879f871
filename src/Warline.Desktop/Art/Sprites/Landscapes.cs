/*
 * Paints a battlefield ground from its name. Battlefield looks up the colours with ThemeOf, then
 * paints back to front: sky, two ranges of hills, ground, scattered details, and grass or
 * buildings where the theme has them. Bands makes the sky and ground gradients and Ridge the
 * hills. One seeded Random is passed through the steps, so their order decides the picture.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>Painted landscapes: battlefield grounds by theme, and the menu's scenery.</summary>
public static class Landscapes
{
    private sealed record Theme(Vector4 skyTop, Vector4 skyLow, Vector4 far, Vector4 near, Vector4 ground, Vector4 groundDark, Vector4 speck, string feature);

    /// <summary>
    /// The last word picks the details in Battlefield. "dune" has no case there and gets plain
    /// specks; an unknown name gets the grass theme.
    /// </summary>
    private static Theme ThemeOf(string name) => name switch
    {
        "bg_desert" => new(Hex(0x6aa8e0), Hex(0xf0d8a0), Hex(0xc8a070), Hex(0xb08050), Hex(0xd8b878), Hex(0xc4a060), Hex(0xa88048), "dune"),
        "bg_ice" => new(Hex(0x7ab0e0), Hex(0xe0f0fa), Hex(0xb8d0e8), Hex(0x98b8d8), Hex(0xe4eef6), Hex(0xcadcec), Hex(0xa8c8e8), "ice"),
        "bg_lava" => new(Hex(0x2a1418), Hex(0x8a3020), Hex(0x3a2424), Hex(0x2a1c1c), Hex(0x4a3430), Hex(0x3a2826), Hex(0xff7020), "lava"),
        "bg_swamp" => new(Hex(0x4a6a5a), Hex(0xa8b890), Hex(0x4a6040), Hex(0x3a5034), Hex(0x5a7040), Hex(0x4a6034), Hex(0x3a5a5a), "swamp"),
        "bg_city" => new(Hex(0x78a8d8), Hex(0xe8e0c8), Hex(0x8a8aa0), Hex(0x707088), Hex(0xa09a88), Hex(0x8e8876), Hex(0x6a6458), "city"),
        _ => new(Hex(0x6aa0e0), Hex(0xd8ecf4), Hex(0x88a8b8), Hex(0x5a8a58), Hex(0x78a850), Hex(0x6a9844), Hex(0x4a7a34), "grass"),
    };

    public static Picture Battlefield(string name)
    {
        var t = ThemeOf(name);
        var (x0, y0, x1, y1) = SceneryArt.BgRect;
        var s = new Sketch();
        const float horizon = 3.3f;
        // The sky starts 0.2 below the horizon, so nothing is left bare behind the hills; the
        // ground bands, painted later, cover that overlap and the hills' feet.
        Bands(s, x0, x1, horizon - 0.2f, y1, t.skyLow, t.skyTop, 10);
        // The seed comes from the name, so a ground looks the same on every run: "bg_ice" gives 6
        // * 7919 + 101 = 47615. The name must not be empty. An added or removed draw from rnd
        // shifts everything placed after it.
        var rnd = new Random(name.Length * 7919 + name[^1]);
        // Far range then near hills, light from the top left.
        Ridge(s, rnd, x0, x1, horizon, 0.9f, 0.5f, t.far, 9);
        Ridge(s, rnd, x0, x1, horizon - 0.15f, 0.45f, 0.25f, t.near, 14);
        Bands(s, x0, x1, y0, horizon, t.groundDark, t.ground, 8);
        for (var i = 0; i < 140; i++)
        {
            // Position and size use three random numbers per pass whatever the feature, so a
            // change to a case below doesn't move the other details.
            var p = new Vector2(x0 + (float)rnd.NextDouble() * (x1 - x0), y0 + (float)rnd.NextDouble() * (horizon - y0 - 0.2f));
            var r = 0.03f + (float)rnd.NextDouble() * 0.06f;
            switch (t.feature)
            {
                // When a guard fails, the pass falls to the default speck: lava gets 16 glowing
                // cracks among its 140 passes, and the other 124 are specks.
                case "lava" when i % 9 == 0:
                    s.Glow(new Capsule(p, p + new Vector2(0.5f, 0.12f), 0.015f), t.speck.Alpha(0.8f), 0.1f);
                    break;
                case "ice" when i % 7 == 0:
                    s.Fill(new Polygon(p, p + new Vector2(0.06f, 0.2f), p + new Vector2(0.12f, 0)), Hex(0xf8fcff, 0.8f));
                    break;
                case "swamp" when i % 11 == 0:
                    s.Fill(new Ellipse(p, new(0.5f, 0.12f)), Hex(0x2a4a4a, 0.5f));
                    break;
                default:
                    s.Fill(new Ellipse(p, new(r * 1.6f, r * 0.6f)), t.speck.Alpha(0.35f));
                    break;
            }
        }
        if (t.feature == "grass")
            for (var i = 0; i < 60; i++)
            {
                var p = new Vector2(x0 + (float)rnd.NextDouble() * (x1 - x0), y0 + (float)rnd.NextDouble() * (horizon - y0 - 0.3f));
                // Three blades from one root, leaning left, upright and right.
                for (var k = -1; k <= 1; k++)
                    s.Fill(new Capsule(p, p + new Vector2(k * 0.05f, 0.12f), 0.012f, 0.004f), t.speck.Dark(0.15f).Alpha(0.7f));
            }
        if (t.feature == "city")
            for (var i = 0; i < 10; i++)
            {
                var x = x0 + 1 + i * 2f;
                // Heights repeat in threes, 0.6, 0.85 and 1.1 above the horizon. The feet go 0.1
                // below it and show over the ground already painted.
                s.Fill(new RoundRect(new(x, horizon - 0.1f), new(x + 0.9f, horizon + 0.6f + (i % 3) * 0.25f), 0.02f), t.far.Dark(0.15f));
            }
        return s.Render(48, x0, y0, x1, y1);
    }

    /// <summary>
    /// Fakes a gradient with n flat strips, each coloured by its middle: with n = 10 the first is
    /// 5% of the way from low to high and the last 95%. Strips overlap by 0.02 above and below so
    /// that no seams show.
    /// </summary>
    private static void Bands(Sketch s, float x0, float x1, float ya, float yb, Vector4 low, Vector4 high, int n)
    {
        var h = (yb - ya) / n;
        for (var i = 0; i < n; i++)
            s.Fill(new RoundRect(new(x0 - 0.1f, ya + i * h - 0.02f), new(x1 + 0.1f, ya + (i + 1) * h + 0.02f), 0), Mix(low, high, (i + 0.5f) / n));
    }

    /// <summary>
    /// Builds one filled outline: a lower corner, then valley and peak in turn, then the other
    /// lower corner. Valleys rise by up to var at random, peaks to between 0.6 and 1 of amp.
    /// </summary>
    private static void Ridge(Sketch s, Random rnd, float x0, float x1, float baseY, float amp, float var, Vector4 c, int peaks)
    {
        var pts = new List<Vector2> { new(x0 - 0.2f, baseY - 0.4f) };
        var step = (x1 - x0 + 0.4f) / peaks;
        // Runs once more than peaks, so the last valley lies at x1 + 0.2 and the outline passes
        // the right edge.
        for (var i = 0; i <= peaks; i++)
        {
            var x = x0 - 0.2f + i * step;
            pts.Add(new Vector2(x, baseY + amp * 0.4f + (float)rnd.NextDouble() * var));
            pts.Add(new Vector2(x + step * 0.5f, baseY + amp * (0.6f + (float)rnd.NextDouble() * 0.4f)));
        }
        pts.Add(new Vector2(x1 + 0.2f, baseY - 0.4f));
        s.Fill(new Polygon(pts.ToArray()), c);
        // Snow or light on the peaks' left faces.
        for (var i = 2; i < pts.Count - 1; i += 2)
        {
            // Even indexes are peaks and the one before is the valley to the left. The light patch
            // joins the summit, a point 60% up that slope and a point just under the summit.
            var top = pts[i];
            s.Fill(new Polygon(top, pts[i - 1] + (top - pts[i - 1]) * 0.6f, top + new Vector2(0.02f, -0.25f * amp)), c.Light(0.18f));
        }
    }
}
