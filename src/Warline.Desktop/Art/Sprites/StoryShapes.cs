/*
 * Draws the figures and backdrops of the story pictures by stacking simple shapes on the sketch
 * passed in. Later shapes cover earlier ones, so the order of calls within a method is its depth
 * order, back to front. Camel, Lord, Soldier, Demon and Town push a transform, draw in local units
 * with y pointing up from the feet or base at 0, then pop it; each push needs its pop or later
 * drawing would be displaced. Sky and Ground push nothing and work in the sketch's current
 * coordinates. Nothing is kept between calls.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The figures of the story pictures and the menus: the camel guide, the young lord, soldiers,
/// bandits, demons, forts, skies and grounds. Each figure stands with its feet at the point given,
/// one unit about a man's height, facing right (a negative scale mirrors).
/// </summary>
internal static class StoryShapes
{
    /// <summary>The camel guide: a long-legged camel with one hump, a red saddle cloth and a bell.</summary>
    public static void Camel(Sketch s, Vector2 at, float k, Vector4? silhouette = null)
    {
        // A silhouette replaces fill and ink alike, so the overlapping parts merge into one flat
        // shape.
        var fur = silhouette ?? Hex(0xc89a5a);
        var dark = silhouette ?? Hex(0x8a6436);
        var cloth = silhouette ?? Hex(0xc03a30);
        var ink = silhouette is { } sc ? sc : Hex(0x3a2410);
        // Scale comes first, then the move, so the position itself is not scaled. Only x takes the
        // sign of k, which keeps a mirrored figure upright: with k = -2 and at = (3, 1), the local
        // point (0.5, 1) lands on (2, 3).
        s.Push(Matrix3x2.CreateScale(k, MathF.Abs(k)) * Matrix3x2.CreateTranslation(at));
        // The far legs come first and darker, so the near ones pass in front. All the tops, at
        // 0.72, end inside the body ellipse painted next, which hides the joints.
        foreach (var (x, far) in new[] { (-0.42f, true), (0.38f, true), (-0.32f, false), (0.5f, false) })
            s.Paint(new Capsule(new(x, 0.72f), new(x + 0.02f, 0.04f), 0.06f, 0.045f), far ? dark : fur, ink, 2);
        s.Paint(new Ellipse(new(0.05f, 0.86f), new(0.62f, 0.26f)), fur, ink, 2.5f);
        s.Paint(new Ellipse(new(-0.05f, 1.08f), new(0.3f, 0.22f)), fur, ink, 2.5f);
        s.Paint(new RoundRect(new(-0.3f, 0.8f), new(0.2f, 1.02f), 0.05f), cloth, ink, 2, false);
        s.Paint(new Capsule(new(0.55f, 0.92f), new(0.78f, 1.42f), 0.1f, 0.075f), fur, ink, 2.5f);
        s.Paint(new Ellipse(new(0.88f, 1.46f), new(0.17f, 0.09f)), fur, ink, 2.5f);
        s.Paint(new Ellipse(new(0.76f, 1.56f), new(0.035f, 0.06f)), dark, ink, 1.5f, false);
        // The eye and bell have fixed colours and would show as spots on a silhouette, so they are
        // left out there.
        if (silhouette == null)
        {
            s.Fill(new Ellipse(new(0.9f, 1.5f), new(0.02f)), Hex(0x1a1008));
            s.Paint(new Ellipse(new(0.62f, 0.9f), new(0.05f)), Hex(0xe8c040), Hex(0x5a3a08), 1.5f);
        }
        s.Pop();
    }

    /// <summary>The young lord: a slim figure in a cape with a plumed helmet, holding a banner.</summary>
    public static void Lord(Sketch s, Vector2 at, float k, Vector4? silhouette = null, bool banner = true)
    {
        var cape = silhouette ?? Hex(0x2a5ab0);
        var body = silhouette ?? Hex(0xe8e0c8);
        var steel = silhouette ?? Hex(0xb8c0cc);
        var ink = silhouette ?? Hex(0x141a28);
        s.Push(Matrix3x2.CreateScale(k, MathF.Abs(k)) * Matrix3x2.CreateTranslation(at));
        // The cape goes down first because it hangs behind the legs and body.
        s.Paint(new Polygon(new(-0.18f, 0.92f), new(0.12f, 0.92f), new(0.2f, 0.05f), new(-0.34f, 0.02f)), cape, ink, 2.5f);
        s.Paint(new Capsule(new(-0.06f, 0.46f), new(-0.1f, 0.02f), 0.05f), steel, ink, 2);
        s.Paint(new Capsule(new(0.08f, 0.46f), new(0.1f, 0.02f), 0.05f), steel, ink, 2);
        s.Paint(new RoundRect(new(-0.14f, 0.42f), new(0.14f, 0.9f), 0.06f), body, ink, 2.5f);
        s.Paint(new Ellipse(new(0, 1.02f), new(0.11f, 0.12f)), silhouette ?? Hex(0xf0c8a0), ink, 2);
        // The head spans y 0.90 to 1.14 and the helmet starts at 1.04, so the face stays visible
        // below it.
        s.Paint(new Polygon(new(-0.12f, 1.04f), new(0.12f, 1.04f), new(0.1f, 1.16f), new(-0.1f, 1.16f)), steel, ink, 2, false);
        s.Paint(new Capsule(new(-0.02f, 1.16f), new(-0.16f, 1.3f), 0.03f, 0.015f), silhouette ?? Hex(0xd83030), ink, 1.5f, false);
        // The arm belongs to the banner: it is painted last so that its hand end, at (0.2, 0.7),
        // lies over the pole, and without a banner no arm is drawn.
        if (banner)
        {
            s.Paint(new Capsule(new(0.2f, 0.02f), new(0.2f, 1.5f), 0.02f), silhouette ?? Hex(0x6a4a30), ink, 1.5f, false);
            s.Paint(new Polygon(new(0.22f, 1.5f), new(0.62f, 1.42f), new(0.56f, 1.26f), new(0.62f, 1.1f), new(0.22f, 1.14f)), silhouette ?? Hex(0x3a7ae0), ink, 2);
            s.Paint(new Capsule(new(0.14f, 0.8f), new(0.2f, 0.7f), 0.035f), body, ink, 1.5f, false);
        }
        s.Pop();
    }

    /// <summary>A soldier with a round shield and a spear or sword; bandits wear hoods instead of helmets.</summary>
    public static void Soldier(Sketch s, Vector2 at, float k, Vector4 colour, bool bandit = false, Vector4? silhouette = null)
    {
        // The caller's colour reaches only the tunic and the shield; a silhouette overrides it.
        var c = silhouette ?? colour;
        var ink = silhouette ?? Hex(0x141a28);
        s.Push(Matrix3x2.CreateScale(k, MathF.Abs(k)) * Matrix3x2.CreateTranslation(at));
        s.Paint(new Capsule(new(-0.06f, 0.4f), new(-0.08f, 0.02f), 0.045f), silhouette ?? Hex(0x5a4a3a), ink, 2);
        s.Paint(new Capsule(new(0.06f, 0.4f), new(0.08f, 0.02f), 0.045f), silhouette ?? Hex(0x5a4a3a), ink, 2);
        s.Paint(new RoundRect(new(-0.13f, 0.36f), new(0.13f, 0.78f), 0.05f), c, ink, 2.5f);
        s.Paint(new Ellipse(new(0, 0.9f), new(0.1f, 0.11f)), silhouette ?? Hex(0xe8c098), ink, 2);
        // The bandit flag changes the headgear alone; the weapon and shield below are the same for
        // both.
        if (bandit) s.Paint(new Polygon(new(-0.13f, 0.88f), new(0.12f, 0.9f), new(0.04f, 1.06f), new(-0.14f, 1.0f)), silhouette ?? Hex(0x3a3028), ink, 2, false);
        else s.Paint(new Ellipse(new(0, 0.96f), new(0.11f, 0.07f)), silhouette ?? Hex(0xa8b0bc), ink, 2, false);
        s.Paint(new Capsule(new(0.18f, 0.1f), new(0.3f, 1.2f), 0.018f), silhouette ?? Hex(0x6a5040), ink, 1.5f, false);
        // The tip starts at 1.18, just under the shaft's end at 1.2, so the two join without a
        // gap.
        s.Paint(new Polygon(new(0.29f, 1.18f), new(0.35f, 1.3f), new(0.26f, 1.22f)), silhouette ?? Hex(0xd0d8e0), ink, 1.5f, false);
        // The silhouette is tested before lightening, since a lightened silhouette colour would
        // make the shield stand out from the body.
        s.Paint(new Ellipse(new(-0.14f, 0.56f), new(0.12f, 0.16f)), silhouette ?? colour.Light(0.25f), ink, 2);
        s.Pop();
    }

    /// <summary>A horned demon with bat wings, taller than a man.</summary>
    public static void Demon(Sketch s, Vector2 at, float k, Vector4? silhouette = null)
    {
        var skin = silhouette ?? Hex(0x7a2a8a);
        var wing = silhouette ?? Hex(0x4a1a5a);
        var ink = silhouette ?? Hex(0x12061a);
        s.Push(Matrix3x2.CreateScale(k, MathF.Abs(k)) * Matrix3x2.CreateTranslation(at));
        // The wings lie behind everything else. Each point here has its twin with x negated in the
        // next polygon, so change both together; the horns follow the same pattern.
        s.Paint(new Polygon(new(-0.1f, 1.1f), new(-0.8f, 1.55f), new(-0.62f, 1.2f), new(-0.75f, 0.95f), new(-0.4f, 1.0f), new(-0.1f, 0.8f)), wing, ink, 2, false);
        s.Paint(new Polygon(new(0.1f, 1.1f), new(0.8f, 1.55f), new(0.62f, 1.2f), new(0.75f, 0.95f), new(0.4f, 1.0f), new(0.1f, 0.8f)), wing, ink, 2, false);
        s.Paint(new Capsule(new(-0.08f, 0.5f), new(-0.14f, 0.02f), 0.06f), skin, ink, 2);
        s.Paint(new Capsule(new(0.08f, 0.5f), new(0.14f, 0.02f), 0.06f), skin, ink, 2);
        s.Paint(new RoundRect(new(-0.2f, 0.45f), new(0.2f, 1.1f), 0.1f), skin, ink, 2.5f);
        s.Paint(new Ellipse(new(0, 1.24f), new(0.14f, 0.15f)), skin, ink, 2.5f);
        s.Paint(new Polygon(new(-0.1f, 1.32f), new(-0.22f, 1.56f), new(-0.04f, 1.36f)), silhouette ?? Hex(0xe0d8c0), ink, 1.5f, false);
        s.Paint(new Polygon(new(0.1f, 1.32f), new(0.22f, 1.56f), new(0.04f, 1.36f)), silhouette ?? Hex(0xe0d8c0), ink, 1.5f, false);
        // The glowing eyes, like the camel's, are drawn only in full colour.
        if (silhouette == null)
        {
            s.Fill(new Ellipse(new(-0.05f, 1.25f), new(0.025f)), Hex(0xffe040));
            s.Fill(new Ellipse(new(0.05f, 1.25f), new(0.025f)), Hex(0xffe040));
        }
        s.Pop();
    }

    /// <summary>A walled town on a rise: wall, towers with pointed roofs, a keep with a flag.</summary>
    public static void Town(Sketch s, Vector2 at, float k, Vector4 stone, Vector4 roof, Vector4 flag)
    {
        var ink = Hex(0x1a1812);
        // Here k scales both axes with its sign, so it must be positive: a negative k would turn
        // the town upside down rather than mirror it.
        s.Push(Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(at));
        // The keep is painted before the wall, which then covers its lowest 0.7 units.
        s.Paint(new RoundRect(new(-0.3f, 0), new(0.3f, 1.5f), 0.02f), stone.Dark(0.08f), ink, 2);
        s.Paint(new Polygon(new(-0.36f, 1.5f), new(0.36f, 1.5f), new(0, 2.0f)), roof, ink, 2);
        s.Paint(new Capsule(new(0, 2.0f), new(0, 2.4f), 0.015f), Hex(0x4a3a2a), ink, 1.5f, false);
        s.Paint(new Polygon(new(0.015f, 2.4f), new(0.3f, 2.32f), new(0.015f, 2.22f)), flag, ink, 1.5f);
        s.Paint(new RoundRect(new(-1.6f, 0), new(1.6f, 0.7f), 0.02f), stone, ink, 2.5f);
        // Nine merlons, 0.14 wide, stand every 0.38 units, from -1.6 to 1.58, and dip 0.02 into
        // the wall to close the seam. The towers painted next cover the first and last, leaving
        // seven in view.
        for (var i = 0; i < 9; i++)
            s.Paint(new RoundRect(new(-1.6f + i * 0.38f, 0.68f), new(-1.46f + i * 0.38f, 0.82f), 0.01f), stone, ink, 1.5f, false);
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            s.Paint(new RoundRect(new(x - 0.22f, 0), new(x + 0.22f, 1.05f), 0.02f), stone.Light(0.06f), ink, 2);
            s.Paint(new Polygon(new(x - 0.28f, 1.05f), new(x + 0.28f, 1.05f), new(x, 1.45f)), roof, ink, 2);
        }
        // The corner radius equals half the gate's width, so its top closes as a round arch.
        s.Paint(new RoundRect(new(-0.18f, 0), new(0.18f, 0.42f), 0.18f), Hex(0x3a2818), ink, 2, false);
        s.Pop();
    }

    /// <summary>A sky in a smooth gradient from the horizon colour up to the zenith colour (below the horizon, the horizon's).</summary>
    public static void Sky(Sketch s, float w, float h, Vector4 horizon, Vector4 zenith, float from = 0) =>
        s.Gradient(new RoundRect(new(-0.1f, -0.1f), new(w + 0.1f, h + 0.1f), 0), new(0, from), horizon, new(0, h), zenith);

    /// <summary>A rolling ground line across the picture, filled down to the bottom.</summary>
    public static void Ground(Sketch s, float w, float y, float wave, Vector4 colour, int seed)
    {
        // The seed fixes the heights, so the same arguments give the same ground line each time.
        var rnd = new Random(seed);
        var pts = new List<Vector2> { new(-0.2f, -0.2f) };
        // Eleven evenly spaced points overshoot the picture by 0.2 on both sides, hiding the
        // polygon's edges. For w = 9.6 they run from -0.2 to 9.8 in steps of 1, each raised above
        // y by less than wave.
        for (var i = 0; i <= 10; i++) pts.Add(new Vector2(-0.2f + i * (w + 0.4f) / 10, y + (float)rnd.NextDouble() * wave));
        pts.Add(new Vector2(w + 0.2f, -0.2f));
        s.Fill(new Polygon(pts.ToArray()), colour);
    }
}
