using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// What the boss figures share: a heavy outline for their size, glowing eyes and seams, flames,
/// spikes and plates drawn along a line.
/// </summary>
internal static class BossKit
{
    /// <summary>Outline of the bosses' parts in pixels at 96 a unit: thicker than a soldier's, so the big shapes hold together.</summary>
    public const float Outline = 3.5f;

    /// <summary>A new figure of a boss: heavy (it sinks as it dies) with the plan and blow it moves by.</summary>
    public static FigureDef Figure(string name, BodyPlan plan, AttackStyle style, float height, float shadow) =>
        new(name, plan, style) { height = height, shadow = shadow, heavy = true };

    /// <summary>A part on a bone with the bosses' outline.</summary>
    public static Sketch Part(FigureDef f, Bone bone, int z)
    {
        var s = f.Part(bone, z);
        s.outline = Outline;
        return s;
    }

    /// <summary>A glowing eye: a soft halo, the lit eye and a bright core.</summary>
    public static void Eye(Sketch s, Vector2 c, float r, Vector4 colour)
    {
        s.Glow(new Ellipse(c, new(r)), colour.Alpha(0.8f), r * 2.5f);
        s.Fill(new Ellipse(c, new(r)), colour);
        s.Fill(new Ellipse(c + new Vector2(r * 0.2f, r * 0.2f), new(r * 0.45f)), colour.Light(0.7f));
    }

    /// <summary>A glowing seam along a path (lava cracks, rune lines).</summary>
    public static void Seam(Sketch s, Vector4 glow, float width, params Vector2[] path)
    {
        for (var i = 1; i < path.Length; i++)
        {
            s.Glow(new Capsule(path[i - 1], path[i], width * 0.6f), glow.Alpha(0.7f), width * 3);
            s.Fill(new Capsule(path[i - 1], path[i], width), glow.Light(0.35f));
        }
    }

    /// <summary>A tongue of flame standing on a base point, leaning by a sideways amount at its tip.</summary>
    public static void Flame(Sketch s, Vector2 foot, float width, float height, float lean, Vector4 outer, Vector4 inner)
    {
        var tip = foot + new Vector2(lean, height);
        Shape Tongue(float k, float up) => new Polygon(
            foot + new Vector2(-width * k, up), foot + new Vector2(-width * 0.7f * k, height * 0.45f * k + up),
            Vector2.Lerp(foot, tip, 0.75f) + new Vector2(-width * 0.2f * k, 0), foot + new Vector2(lean * k, height * k + up),
            Vector2.Lerp(foot, tip, 0.6f) + new Vector2(width * 0.35f * k, 0), foot + new Vector2(width * 0.8f * k, height * 0.3f * k + up),
            foot + new Vector2(width * k, up));
        s.Glow(Tongue(1, 0), outer.Alpha(0.6f), width * 0.9f);
        s.Paint(Tongue(1, 0), outer, false);
        s.Fill(Tongue(0.55f, width * 0.1f), inner);
    }

    /// <summary>A row of triangular spikes standing on the segment from a to b, pointing along a direction.</summary>
    public static void Spikes(Sketch s, Vector2 a, Vector2 b, int count, float length, Vector2 up, Vector4 colour, float shrink = 0)
    {
        var step = (b - a) / count;
        var n = Vector2.Normalize(up);
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0 : i / (float)(count - 1);
            var len = length * (1 - shrink * MathF.Abs(t - 0.5f) * 2);
            var p0 = a + step * i;
            var p1 = p0 + step;
            s.Paint(new Polygon(p0, (p0 + p1) / 2 + n * len + step * 0.25f, p1), colour);
        }
    }

    /// <summary>A polygon through points given as (x, y) pairs, so long outlines read as one list.</summary>
    public static Polygon Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return new Polygon(pts);
    }

    /// <summary>A limb from a joint to a joint, tapering, with a rounded plate over the joint.</summary>
    public static void Limb(Sketch s, Vector2 from, Vector2 to, float r0, float r1, Vector4 colour, Vector4 joint)
    {
        s.Paint(new Capsule(from, to, r0, r1), colour);
        s.Paint(new Ellipse(from, new(r0 * 1.05f)), joint);
    }

    /// <summary>
    /// A faceted chunk along a segment (a boulder limb, a rock plate): an eight-cornered stone
    /// from one radius at a to another at b, its corners pushed in and out a little by a seed.
    /// </summary>
    public static Polygon Rock(Vector2 a, Vector2 b, float ra, float rb, int seed = 0)
    {
        var d = b - a;
        var len = d.Length();
        var u = len > 1e-5f ? d / len : Vector2.UnitY;
        var n = new Vector2(-u.Y, u.X);
        float J(int i) => 1 + 0.12f * MathF.Sin(seed * 1.7f + i * 2.3f);
        return new Polygon(
            a - u * ra * 0.8f * J(0) + n * ra * 0.45f, a + n * ra * J(1), Vector2.Lerp(a, b, 0.5f) + n * (ra + rb) * 0.52f * J(2), b + n * rb * J(3),
            b + u * rb * 0.8f * J(4) + n * rb * 0.4f, b + u * rb * 0.75f * J(5) - n * rb * 0.45f, b - n * rb * J(6), Vector2.Lerp(a, b, 0.5f) - n * (ra + rb) * 0.5f * J(7),
            a - n * ra * J(8), a - u * ra * 0.8f * J(9) - n * ra * 0.4f);
    }

    /// <summary>The dark that fills a mouth or a window.</summary>
    public static readonly Vector4 Void = Hex(0x160a0c);
}
