/*
 * Draws the static scenery of the board straight into a FigureDef. Obstacle and Trap each take the
 * root bone's sketch, set the figure's height and shadow, and add shapes picked by the figure's
 * name. Coordinates are figure units with y up, and later shapes cover earlier ones, so the order
 * of the calls is the order of the layers. The two treat an unknown name differently: Obstacle
 * adds no shape, while Trap falls back to a default plate and glyph.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>Obstacles and traps: objects and floor plates, not soldiers.</summary>
internal static class Props
{
    /// <summary>
    /// The switch has no default: a name without a case gets only the outline width, with no shapes
    /// and with height and shadow left as they were.
    /// </summary>
    public static void Obstacle(FigureDef f, string name)
    {
        var s = f.Part(Bone.Root, 0);
        s.outline = 3;
        switch (name)
        {
            case "ObstacleOil":
                f.height = 0.8f; f.shadow = 0.3f;
                s.Paint(new RoundRect(new(-0.25f, -0.02f), new(0.25f, 0.72f), 0.06f), Hex(0x3a6a9a));
                // The second rectangle reaches past the first on both sides and shares its top and
                // bottom, so the intersection is just the plain band.
                s.Paint(new Intersect(new RoundRect(new(-0.25f, 0.28f), new(0.25f, 0.46f), 0), Stripes(-0.3f, 0.28f, 0.3f, 0.46f)), Hex(0xf0c020), false);
                // The slanted bars run from y 0.27 to 0.47, past the band's 0.28 to 0.46, and the
                // last one passes the drum's side at x 0.25; the intersection trims them flush.
                s.Fill(new Intersect(new RoundRect(new(-0.25f, 0.28f), new(0.25f, 0.46f), 0), new Union(Diag(-0.18f, 0.37f), Diag(0.02f, 0.37f), Diag(0.22f, 0.37f))), Hex(0x1a1a1a));
                s.Paint(new RoundRect(new(-0.27f, 0.12f), new(0.27f, 0.16f), 0.02f), Hex(0x2a4a70), false);
                s.Paint(new RoundRect(new(-0.27f, 0.58f), new(0.27f, 0.62f), 0.02f), Hex(0x2a4a70), false);
                s.Paint(new Ellipse(new(0.1f, 0.72f), new(0.05f, 0.02f)), Hex(0x202020));
                break;
            case "ObstacleRock":
                f.height = 0.9f; f.shadow = 0.45f;
                s.Paint(new Polygon(new(-0.45f, 0.0f), new(-0.4f, 0.45f), new(-0.15f, 0.78f), new(0.2f, 0.82f), new(0.42f, 0.5f), new(0.45f, 0.0f)), Hex(0x8a8a86));
                // Shares two corners with the rock's top edge; move them together or the facet
                // leaves the silhouette.
                s.Paint(new Polygon(new(-0.15f, 0.78f), new(0.0f, 0.4f), new(0.2f, 0.82f)), Hex(0x9e9e98), false);
                s.Fill(new Capsule(new(-0.25f, 0.3f), new(-0.05f, 0.2f), 0.01f), Hex(0x5a5a56));
                s.Fill(new Capsule(new(0.15f, 0.45f), new(0.3f, 0.3f), 0.01f), Hex(0x5a5a56));
                break;
            case "ObstacleTub":
                f.height = 0.7f; f.shadow = 0.3f;
                s.Paint(new Polygon(new(-0.22f, 0.0f), new(0.22f, 0.0f), new(0.28f, 0.6f), new(-0.28f, 0.6f)), Hex(0xa0703a));
                // Staves spread with the leaning sides: their feet are 0.1 apart and their tops
                // 0.11, so the last runs from x 0.15 to 0.16.
                for (var i = 0; i < 4; i++) s.Fill(new Capsule(new(-0.15f + i * 0.1f, 0.04f), new(-0.17f + i * 0.11f, 0.57f), 0.006f), Hex(0x6a4820));
                s.Paint(new RoundRect(new(-0.26f, 0.12f), new(0.26f, 0.17f), 0.02f), Hex(0x707478), false);
                s.Paint(new RoundRect(new(-0.29f, 0.46f), new(0.29f, 0.51f), 0.02f), Hex(0x707478), false);
                // Drawn last so that it hides the stave tops; its half width of 0.28 matches the
                // tub's upper corners.
                s.Paint(new Ellipse(new(0, 0.6f), new(0.28f, 0.06f)), Hex(0x7a5228));
                break;
        }
    }

    private static Shape Stripes(float x0, float y0, float x1, float y1) => new RoundRect(new(x0, y0), new(x1, y1), 0);
    /// <summary>
    /// A bar 0.08 wide and 0.2 high whose top is shifted 0.06 to the right, so it leans like a
    /// slash.
    /// </summary>
    private static Shape Diag(float x, float y) => new Polygon(new(x - 0.05f, y - 0.1f), new(x + 0.03f, y - 0.1f), new(x + 0.09f, y + 0.1f), new(x + 0.01f, y + 0.1f));

    /// <summary>
    /// The name is matched twice, for the colours and for the glyph, so a new trap needs an arm in
    /// both switches or it gets the default in one of them.
    /// </summary>
    public static void Trap(FigureDef f, string name)
    {
        f.height = 0.3f; f.shadow = 0;
        var s = f.Part(Bone.Root, 0);
        var (plate, glyph) = name switch
        {
            "TrapFire" => (Hex(0x8a3a20), Hex(0xff8030)),
            "TrapIce" => (Hex(0x3a6a90), Hex(0x9ae8ff)),
            "TrapPoison" => (Hex(0x3a6a2a), Hex(0xa0ff50)),
            _ => (Hex(0x5a3a70), Hex(0xd090ff)),
        };
        // A floor plate seen from above at a slant: the unit stands 0.45 above the cell centre's bottom.
        var c = new Vector2(0, 0.1f);
        // The rim reaches y 0.1 + 0.2 = 0.3, the figure's height; change the two together.
        s.Paint(new Ellipse(c, new(0.44f, 0.2f)), Hex(0x606068));
        s.Paint(new Ellipse(c, new(0.36f, 0.15f)), plate);
        s.Glow(new Ellipse(c, new(0.12f, 0.05f)), glyph.Alpha(0.6f), 0.08f);
        s.outline = 1.5f;
        switch (name)
        {
            case "TrapFire":
                s.Paint(new Polygon(c + new Vector2(-0.08f, -0.05f), c + new Vector2(-0.1f, 0.06f), c + new Vector2(-0.03f, 0.03f), c + new Vector2(0, 0.14f), c + new Vector2(0.05f, 0.02f), c + new Vector2(0.1f, 0.07f), c + new Vector2(0.08f, -0.05f)), glyph);
                break;
            case "TrapIce":
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.PI / 3;
                    // Each capsule runs through the centre, so three of them make six points.
                    // Halving y gives the plate's slant: at i = 1 the offset is (0.06, 0.052).
                    var d = new Vector2(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.06f);
                    s.Paint(new Capsule(c - d, c + d, 0.015f), glyph);
                }
                break;
            case "TrapPoison":
                s.Paint(new Ellipse(c + new Vector2(0, 0.02f), new(0.07f, 0.05f)), glyph);
                s.Fill(new Ellipse(c + new Vector2(-0.025f, 0.03f), new(0.015f)), Hex(0x1a2a10));
                s.Fill(new Ellipse(c + new Vector2(0.025f, 0.03f), new(0.015f)), Hex(0x1a2a10));
                s.Paint(new Capsule(c + new Vector2(-0.1f, -0.06f), c + new Vector2(0.1f, -0.02f), 0.012f), glyph);
                s.Paint(new Capsule(c + new Vector2(0.1f, -0.06f), c + new Vector2(-0.1f, -0.02f), 0.012f), glyph);
                break;
            default:
                s.Paint(new Polygon(c + new Vector2(-0.1f, 0.06f), c + new Vector2(0.1f, 0.06f), c + new Vector2(0, -0.07f)), glyph);
                // Reuses the plate's colour with 40% taken off, so the mark follows any change of
                // plate.
                s.Fill(new Capsule(c + new Vector2(0, 0.03f), c + new Vector2(0, -0.02f), 0.01f), plate.Dark(0.4f));
                break;
        }
    }
}
