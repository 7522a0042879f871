/*
 * Build fills a FigureDef the caller has already made, setting its size, pivots and wing parent
 * and then adding one scaled sketch for each moving piece. Shapes are written for a dragon of size
 * 1 and k enlarges them, through P for the sketches and by hand for the pivots. The alpha of glow
 * selects the variant: above zero gives lava cracks and dark spines, otherwise the belly colour
 * fills in.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>A dragon on four legs with a long neck, wings and tail; lava dragons glow along cracks.</summary>
internal static class Dragon
{
    /// <summary>
    /// The caller's figure needs BodyPlan.Dragon, since only that plan hangs Head from Neck by
    /// default and Build does not set that link itself.
    /// </summary>
    public static void Build(FigureDef f, Vector4 hide, Vector4 belly, Vector4 glow, float k, bool wings)
    {
        f.height = 1.15f * k; f.shadow = 0.7f * k;
        // Wings hang from Body by default, but this trunk is drawn on Mount, so the wing has to
        // follow that bone.
        f.parent[(int)Bone.Wing] = Bone.Mount;
        f.Pivot(Bone.Mount, 0, 0.45f * k);
        f.Pivot(Bone.Neck, 0.35f * k, 0.55f * k);
        f.Pivot(Bone.Head, 0.6f * k, 1.0f * k);
        f.Pivot(Bone.Tail, -0.45f * k, 0.45f * k);
        f.Pivot(Bone.Wing, -0.05f * k, 0.65f * k);
        f.Pivot(Bone.MLegF, 0.3f * k, 0.3f * k);
        f.Pivot(Bone.MLegF2, 0.22f * k, 0.3f * k);
        f.Pivot(Bone.MLegB, -0.25f * k, 0.3f * k);
        f.Pivot(Bone.MLegB2, -0.33f * k, 0.3f * k);
        // The scale is set about the origin before anything is painted, matching pivots multiplied
        // by k: with k = 2 the neck joint lies at (0.7, 1.1) in both. Each call adds a new part to
        // the figure.
        Sketch P(Bone b, int z) { var s = f.Part(b, z); s.Scale(k, k, Vector2.Zero); s.outline = 3; return s; }
        void Cracks(Sketch s, Vector2 a, Vector2 b)
        {
            // Zero alpha means a dragon without lava, so callers can ask for cracks
            // unconditionally.
            if (glow.W <= 0) return;
            s.Glow(new Capsule(a, b, 0.008f), glow, 0.035f);
            s.Fill(new Capsule(a, b, 0.01f), glow.Light(0.4f));
        }
        if (wings)
        {
            // At z 0 the wing lies behind every other piece.
            var w = P(Bone.Wing, 0);
            w.Paint(new Polygon(new(-0.05f, 0.65f), new(-0.35f, 1.25f), new(-0.55f, 1.05f), new(-0.7f, 0.95f), new(-0.6f, 0.8f), new(-0.3f, 0.7f)), hide.Light(0.1f));
            w.Paint(new Polygon(new(-0.1f, 0.7f), new(-0.35f, 1.15f), new(-0.45f, 0.95f), new(-0.3f, 0.78f)), glow.W > 0 ? glow.Dark(0.3f) : belly, false);
        }
        // The far legs are darkened and kept at z 1, behind the trunk at 3; their x values repeat
        // the pivots before scaling.
        foreach (var (b, x, z, sh) in new[] { (Bone.MLegF2, 0.22f, 1, 0.2f), (Bone.MLegB2, -0.33f, 1, 0.2f) })
            Leg(P(b, z), x, hide.Dark(sh));
        var tail = P(Bone.Tail, 2);
        tail.Paint(new Polygon(new(-0.4f, 0.55f), new(-0.75f, 0.5f), new(-1.0f, 0.3f), new(-0.75f, 0.4f), new(-0.4f, 0.35f)), hide);
        tail.Paint(new Polygon(new(-0.95f, 0.35f), new(-1.12f, 0.38f), new(-1.0f, 0.22f)), glow.W > 0 ? glow : belly);
        Cracks(tail, new(-0.5f, 0.46f), new(-0.8f, 0.42f));
        var body = P(Bone.Mount, 3);
        body.Paint(new Ellipse(new(0, 0.5f), new(0.5f, 0.26f)), hide);
        body.Paint(new Ellipse(new(0.05f, 0.4f), new(0.36f, 0.12f)), belly, false);
        for (var i = 0; i < 4; i++)
            body.Paint(new Polygon(new(-0.3f + i * 0.18f, 0.72f), new(-0.24f + i * 0.18f, 0.86f), new(-0.18f + i * 0.18f, 0.73f)), glow.W > 0 ? Hex(0x2a1a18) : belly);
        // The first two cracks share the point (-0.1, 0.62) and read as one bent line.
        Cracks(body, new(-0.3f, 0.5f), new(-0.1f, 0.62f));
        Cracks(body, new(-0.1f, 0.62f), new(0.05f, 0.52f));
        Cracks(body, new(0.1f, 0.6f), new(0.3f, 0.5f));
        var neck = P(Bone.Neck, 4);
        // The neck's lower end lies inside the trunk's ellipse, so the joint stays covered when
        // the neck turns a little.
        neck.Paint(new Polygon(new(0.25f, 0.45f), new(0.45f, 0.7f), new(0.62f, 1.0f), new(0.5f, 1.05f), new(0.3f, 0.78f), new(0.2f, 0.65f)), hide);
        Cracks(neck, new(0.33f, 0.62f), new(0.5f, 0.9f));
        var head = P(Bone.Head, 5);
        head.Paint(new Polygon(new(0.48f, 0.95f), new(0.62f, 1.1f), new(0.9f, 1.02f), new(0.92f, 0.94f), new(0.62f, 0.88f)), hide);
        head.Paint(new Polygon(new(0.52f, 1.06f), new(0.42f, 1.25f), new(0.6f, 1.1f)), glow.W > 0 ? Hex(0x2a1a18) : belly);
        // The eye glows even without lava, falling back to yellow.
        head.Glow(new Ellipse(new(0.68f, 1.02f), new(0.015f)), glow.W > 0 ? glow : Hex(0xffe040), 0.03f);
        head.Fill(new Ellipse(new(0.68f, 1.02f), new(0.02f)), glow.W > 0 ? glow.Light(0.5f) : Hex(0xffe040));
        head.Fill(new Capsule(new(0.72f, 0.93f), new(0.9f, 0.95f), 0.008f), Hex(0x100808));
        foreach (var (b, x) in new[] { (Bone.MLegF, 0.3f), (Bone.MLegB, -0.25f) })
            Leg(P(b, 6), x, hide);
    }

    private static void Leg(Sketch s, float x, Vector4 c)
    {
        // The pillar starts at 0.35, just above the 0.3 pivot, and the foot below reaches further
        // towards +x, the way the dragon faces.
        s.Paint(new Capsule(new(x, 0.35f), new(x + 0.02f, 0.06f), 0.08f, 0.06f), c);
        s.Paint(new Polygon(new(x - 0.05f, 0.0f), new(x + 0.14f, 0.0f), new(x + 0.08f, 0.08f), new(x - 0.05f, 0.08f)), c.Dark(0.2f));
    }
}
