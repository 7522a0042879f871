/*
 * Draws a side view of a quadruped into a FigureDef supplied by the caller, to stand alone or
 * carry a rider. Build turns length and height into shared measurements, sets the pivots, then
 * hands one Sketch per bone to Leg, Tail and Torso. The kind field selects shapes inside those
 * helpers, while the colour fields tint them. Set the fields before calling Build, since it reads
 * them then and keeps no link to the figure.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

public enum BeastKind { Horse, Wolf, Dog, Camel }

/// <summary>A four-legged body facing +x: a horse or wolf to ride, a wolf or dog that fights, a camel.</summary>
public sealed class Beast
{
    public BeastKind kind = BeastKind.Horse;
    public float length = 1.3f;      // nose to tail, units
    public float height = 0.7f;      // back height
    public Vector4 coat = Hex(0x8a6040);
    /// <summary>
    /// Also colours the hooves of the horse and camel, darkened; the wolf and dog drawings do not
    /// use it.
    /// </summary>
    public Vector4 mane = Hex(0x3a2818);
    public Vector4 cloth = Hex(0x3a68a8);
    public Vector4 trim = Hex(0xe0c060);
    /// <summary>
    /// Adds cloth and a trim band to the horse, wolf or dog body, plus a face strip on the horse;
    /// the camel ignores it and draws its cloth regardless.
    /// </summary>
    public bool barding;

    /// <summary>Where a rider sits, for <see cref="Humanoid.seat"/>.</summary>
    public Vector2 Seat => new(-0.05f * length, height + 0.02f);

    public void Build(FigureDef f)
    {
        var L = length;
        var H = height;
        // Legs take 60% of the back height and the body is centred in the rest: with height 0.7,
        // legH is 0.42 and the centre sits at 0.56.
        var legH = H * 0.6f;
        var bodyC = new Vector2(0, legH + (H - legH) * 0.5f);
        f.Pivot(Bone.Mount, bodyC.X, bodyC.Y);
        // Shadow is overwritten, but height only grows, so a taller value already on the figure,
        // such as a rider's, survives.
        f.shadow = L * 0.42f;
        f.height = Math.Max(f.height, H + 0.3f);
        var fx = L * 0.28f;
        var bx = -L * 0.28f;
        // Each leg pivot repeats the top point passed to Leg below; change both together or the
        // leg turns about a point off its hip.
        f.Pivot(Bone.MLegF, fx + 0.03f, legH + 0.04f);
        f.Pivot(Bone.MLegF2, fx - 0.05f, legH + 0.04f);
        f.Pivot(Bone.MLegB, bx + 0.03f, legH + 0.04f);
        f.Pivot(Bone.MLegB2, bx - 0.05f, legH + 0.04f);
        f.Pivot(Bone.Tail, -L * 0.42f, H * 0.9f);
        var thick = 0.055f * (L / 1.3f) + 0.01f;
        // Far legs use layer 0 and a darker coat, the tail 1, the torso 2 and the near legs 3, so
        // the body covers the far hips and the near legs cover the body.
        Leg(f.Part(Bone.MLegF2, 0), new Vector2(fx - 0.05f, legH + 0.04f), legH, thick, coat.Dark(0.18f));
        Leg(f.Part(Bone.MLegB2, 0), new Vector2(bx - 0.05f, legH + 0.04f), legH, thick, coat.Dark(0.18f));
        Tail(f.Part(Bone.Tail, 1), new Vector2(-L * 0.42f, H * 0.9f));
        Torso(f.Part(Bone.Mount, 2), bodyC, L, H, legH);
        Leg(f.Part(Bone.MLegF, 3), new Vector2(fx + 0.03f, legH + 0.04f), legH, thick, coat);
        Leg(f.Part(Bone.MLegB, 3), new Vector2(bx + 0.03f, legH + 0.04f), legH, thick, coat);
    }

    private void Leg(Sketch s, Vector2 top, float len, float r, Vector4 c)
    {
        // The top is 0.04 above len, so the foot centre lands at 0.07 whatever the leg length,
        // leaving room for the hoof above the ground at zero.
        var foot = top - new Vector2(0, len - 0.03f);
        s.Paint(new Capsule(top, foot, r * 1.2f, r * 0.85f), c);
        var hoof = kind is BeastKind.Horse or BeastKind.Camel ? mane.Dark(0.3f) : c.Dark(0.2f);
        s.Paint(new Ellipse(foot + new Vector2(0.02f, -0.005f), new(r * 1.1f, r * 0.7f)), hoof);
    }

    private void Tail(Sketch s, Vector2 at)
    {
        switch (kind)
        {
            case BeastKind.Horse:
                s.Paint(new Polygon(at, at + new Vector2(-0.22f, -0.15f), at + new Vector2(-0.18f, -0.45f), at + new Vector2(-0.06f, -0.2f)), mane);
                break;
            case BeastKind.Wolf:
            case BeastKind.Dog:
                s.Paint(new Capsule(at, at + new Vector2(-0.3f, 0.12f), 0.05f, 0.075f), coat.Light(kind == BeastKind.Wolf ? 0.1f : 0));
                break;
            case BeastKind.Camel:
                s.Paint(new Capsule(at, at + new Vector2(-0.08f, -0.25f), 0.02f), coat.Dark(0.2f));
                break;
            default:
                // A kind added to the enum without its own case here gets this stub of a tail.
                s.Paint(new Polygon(at, at + new Vector2(-0.2f, -0.05f), at + new Vector2(0, -0.1f)), coat);
                break;
        }
    }

    private void Torso(Sketch s, Vector2 c, float L, float H, float legH)
    {
        // Body radii follow length and height, but the head and hump sizes below are fixed, so a
        // larger beast keeps the same size of head.
        var rx = L * 0.36f;
        var ry = (H - legH) * 0.62f + 0.04f;
        switch (kind)
        {
            case BeastKind.Camel:
                s.Paint(new Ellipse(c, new(rx, ry)), coat);
                s.Paint(new Ellipse(c + new Vector2(-0.12f, ry * 0.8f), new(0.14f, 0.14f)), coat);
                s.Paint(new Ellipse(c + new Vector2(0.12f, ry * 0.75f), new(0.12f, 0.12f)), coat);
                s.Paint(new Capsule(c + new Vector2(rx * 0.8f, 0.02f), c + new Vector2(rx * 1.25f, ry + 0.28f), 0.06f), coat);
                s.Paint(new Ellipse(c + new Vector2(rx * 1.4f, ry + 0.3f), new(0.12f, 0.065f)), coat);
                s.Fill(new Ellipse(c + new Vector2(rx * 1.42f, ry + 0.34f), new(0.018f)), Hex(0x101010));
                s.Paint(new RoundRect(c + new Vector2(-0.2f, ry * 0.4f), c + new Vector2(0.18f, ry * 0.75f), 0.03f), cloth);
                // The camel is complete here; returning skips the barding and the horse and wolf
                // heads.
                return;
        }
        s.Paint(new Ellipse(c, new(rx, ry)), coat);
        if (barding)
        {
            // The rectangle is clipped by an ellipse slightly larger than the body, so the cloth
            // follows the belly and stands just outside the hide.
            s.Paint(new Intersect(new Ellipse(c, new(rx * 1.04f, ry * 1.08f)), new RoundRect(c + new Vector2(-rx * 0.75f, -ry * 1.2f), c + new Vector2(rx * 0.5f, ry * 0.6f), 0)), cloth);
            s.Paint(new RoundRect(c + new Vector2(-rx * 0.75f, -ry * 0.75f), c + new Vector2(rx * 0.5f, -ry * 0.6f), 0.01f), trim, false);
        }
        var neckBase = c + new Vector2(rx * 0.7f, ry * 0.3f);
        if (kind == BeastKind.Horse)
        {
            var head = c + new Vector2(rx * 1.25f, ry + 0.3f);
            s.Paint(new Polygon(neckBase + new Vector2(-0.1f, -0.08f), neckBase + new Vector2(0.12f, -0.05f), head + new Vector2(0.05f, -0.05f), head + new Vector2(-0.08f, 0.06f)), coat);
            s.Paint(new Polygon(neckBase + new Vector2(-0.12f, 0.02f), head + new Vector2(-0.1f, 0.08f), head + new Vector2(-0.02f, 0.1f), neckBase + new Vector2(-0.02f, 0.06f)), mane);
            s.Paint(new Capsule(head, head + new Vector2(0.2f, -0.1f), 0.075f, 0.055f), coat);
            s.Fill(new Ellipse(head + new Vector2(0.04f, 0.02f), new(0.018f)), Hex(0x101010));
            s.Paint(new Polygon(head + new Vector2(-0.05f, 0.06f), head + new Vector2(-0.04f, 0.17f), head + new Vector2(0.01f, 0.07f)), coat);
            if (barding) s.Paint(new Capsule(head + new Vector2(-0.02f, 0.02f), head + new Vector2(0.16f, -0.06f), 0.03f), cloth.Light(0.1f), false);
        }
        else
        {
            var head = c + new Vector2(rx * 1.15f, ry * 0.9f);
            var fur = coat.Light(0.12f);
            s.Paint(new Polygon(c + new Vector2(-rx * 0.6f, ry * 0.7f), c + new Vector2(-rx * 0.3f, ry * 1.3f), c + new Vector2(0, ry * 0.9f), c + new Vector2(rx * 0.3f, ry * 1.35f), c + new Vector2(rx * 0.6f, ry * 0.8f)), fur);
            s.Paint(new Ellipse(head, new(0.14f, 0.11f)), coat);
            s.Paint(new Polygon(head + new Vector2(0.05f, -0.02f), head + new Vector2(0.3f, -0.04f), head + new Vector2(0.28f, -0.1f), head + new Vector2(0.04f, -0.1f)), coat);
            s.Paint(new Polygon(head + new Vector2(0.08f, -0.08f), head + new Vector2(0.26f, -0.12f), head + new Vector2(0.06f, -0.14f)), coat.Dark(0.1f));
            s.Paint(new Polygon(head + new Vector2(-0.06f, 0.06f), head + new Vector2(-0.03f, 0.22f), head + new Vector2(0.04f, 0.08f)), coat);
            for (var i = 0; i < 3; i++)
                s.Fill(new Polygon(head + new Vector2(0.12f + i * 0.05f, -0.04f), head + new Vector2(0.135f + i * 0.05f, -0.075f), head + new Vector2(0.15f + i * 0.05f, -0.04f)), Hex(0xf8f4e8));
            var eye = kind == BeastKind.Dog ? Hex(0xffd040) : Hex(0xff5030);
            s.Glow(new Ellipse(head + new Vector2(0.06f, 0.03f), new(0.012f)), eye, 0.03f);
            s.Fill(new Ellipse(head + new Vector2(0.06f, 0.03f), new(0.016f)), eye);
            // Only the dog shows ribs: three slanted pale bars, 0.18 apart, starting at 60% of the
            // body radius behind the centre.
            if (kind == BeastKind.Dog)
                for (var i = 0; i < 3; i++)
                    s.Fill(new Capsule(c + new Vector2(-rx * 0.6f + i * 0.18f, -ry * 0.6f), c + new Vector2(-rx * 0.5f + i * 0.18f, ry * 0.6f), 0.012f), Hex(0xe8dcb8, 0.8f));
        }
    }
}
