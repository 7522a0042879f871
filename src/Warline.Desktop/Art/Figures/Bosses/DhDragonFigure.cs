/*
 * Builds one fixed three-headed boss from hard-coded points in figure units, facing +x. Build sets
 * bone parents and pivots, then adds parts by layer from the far neck to the near one, using Neck,
 * Head and Leg for the repeated anatomy. The middle neck has separate Neck and Head bones, while
 * each side neck and its head share one arm bone and turn as a unit. Points handed to the helpers
 * repeat the pivot positions, so the two sets must be changed together.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The venom swamp dragon: a wingless hydra low on four crooked legs, three serpent necks rising
/// from its chest, frilled heads dripping green poison, sickly spots glowing on its hide.
/// </summary>
internal static class DhDragonFigure
{
    private static readonly Vector4 Hide = Hex(0x3e5a2a), Belly = Hex(0xb8b060), Spine = Hex(0x5a2a6a), Venom = Hex(0x9aff40), Eyes = Hex(0xffe040);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Dragon, AttackStyle.Bite, 3.85f, 1.9f);
        // The two side necks hang from the body on the arm bones, so they sway and strike with it.
        f.parent[(int)Bone.ArmF] = Bone.Mount;
        f.parent[(int)Bone.ArmB] = Bone.Mount;
        f.Pivot(Bone.Mount, 0, 1.0f);
        f.Pivot(Bone.Neck, 0.95f, 1.35f);
        f.Pivot(Bone.Head, 2.35f, 3.2f);
        f.Pivot(Bone.ArmF, 1.0f, 1.15f);
        f.Pivot(Bone.ArmB, 0.8f, 1.45f);
        f.Pivot(Bone.Tail, -1.35f, 1.0f);
        f.Pivot(Bone.MLegF, 0.75f, 0.85f);
        f.Pivot(Bone.MLegF2, 0.55f, 0.85f);
        f.Pivot(Bone.MLegB, -0.85f, 0.85f);
        f.Pivot(Bone.MLegB2, -1.05f, 0.85f);

        // Layer 0 and a darker hide put this neck behind the rest; its head tilts up 0.35 radians,
        // about 20 degrees.
        var far = Part(f, Bone.ArmB, 0);
        Neck(far, Hide.Dark(0.22f), new(0.8f, 1.45f), new(1.0f, 2.3f), new(1.35f, 2.85f), 0.3f);
        Head(far, new(1.4f, 2.88f), 1.05f, Hide.Dark(0.22f), 0.35f);
        Leg(Part(f, Bone.MLegF2, 1), new(0.55f, 0.85f), Hide.Dark(0.25f));
        Leg(Part(f, Bone.MLegB2, 1), new(-1.05f, 0.85f), Hide.Dark(0.25f));

        var tail = Part(f, Bone.Tail, 2);
        // Each segment starts with the radius the last one ended on, 0.42 to 0.28 to 0.15 to 0.04,
        // so the taper has no steps.
        tail.Paint(new Capsule(new(-1.2f, 1.0f), new(-2.1f, 0.6f), 0.42f, 0.28f), Hide);
        tail.Paint(new Capsule(new(-2.1f, 0.6f), new(-2.7f, 0.36f), 0.28f, 0.15f), Hide);
        tail.Paint(new Capsule(new(-2.7f, 0.36f), new(-3.15f, 0.3f), 0.15f, 0.04f), Hide);
        Spikes(tail, new(-2.7f, 0.5f), new(-1.3f, 1.38f), 5, 0.18f, new(0.3f, 1), Spine);

        var body = Part(f, Bone.Mount, 3);
        var torso = new Ellipse(new(-0.1f, 1.05f), new(1.4f, 0.66f));
        // Drawn before the torso so it hides their bases. The shrink of 0.4 shortens the row
        // towards its ends: 0.18 for the outer spikes, about 0.28 for the middle two.
        Spikes(body, new(-1.2f, 1.45f), new(0.6f, 1.66f), 6, 0.3f, new(0, 1), Spine, 0.4f);
        body.Paint(torso, Hide);
        // Intersecting with the torso keeps the belly colour inside the body's outline.
        body.Paint(new Intersect(torso, new Ellipse(new(0.0f, 0.55f), new(1.4f, 0.42f))), Belly, false);
        for (var i = 0; i < 6; i++) body.Fill(new Capsule(new(-0.85f + i * 0.3f, 0.5f), new(-0.8f + i * 0.3f, 0.72f), 0.014f), Belly.Dark(0.3f));
        foreach (var (x, y, r) in new[] { (-0.9f, 1.25f, 0.1f), (-0.4f, 1.42f, 0.08f), (0.1f, 1.2f, 0.11f), (-0.6f, 0.95f, 0.07f), (0.55f, 1.35f, 0.07f) })
        {
            body.Glow(new Ellipse(new(x, y), new(r)), Venom.Alpha(0.7f), r * 1.5f);
            body.Fill(new Ellipse(new(x, y), new(r)), Venom.Light(0.2f));
        }

        var neck = Part(f, Bone.Neck, 4);
        Neck(neck, Hide, new(0.95f, 1.35f), new(1.55f, 2.2f), new(2.0f, 2.9f), 0.38f);
        // Carries the neck on to the head pivot; 0.25 matches the end radius Neck leaves, 0.38 *
        // 0.66.
        neck.Paint(new Capsule(new(2.0f, 2.9f), new(2.35f, 3.2f), 0.25f, 0.22f), Hide);
        Head(Part(f, Bone.Head, 5), new(2.35f, 3.2f), 1.25f, Hide, 0);

        Leg(Part(f, Bone.MLegF, 6), new(0.75f, 0.85f), Hide);
        Leg(Part(f, Bone.MLegB, 6), new(-0.85f, 0.85f), Hide);

        var near = Part(f, Bone.ArmF, 7);
        Neck(near, Hide.Light(0.05f), new(1.0f, 1.15f), new(1.7f, 1.55f), new(2.3f, 1.95f), 0.32f);
        Head(near, new(2.32f, 1.98f), 1.05f, Hide.Light(0.05f), -0.15f);
        return f;
    }

    /// <summary>A serpent neck through three points, thinning towards the head, its belly scales in front.</summary>
    private static void Neck(Sketch s, Vector4 hide, Vector2 a, Vector2 b, Vector2 c, float r)
    {
        // Radii run r, 0.8r, 0.66r, with equal values at b so the two pieces join smoothly.
        s.Paint(new Capsule(a, b, r, r * 0.8f), hide);
        s.Paint(new Capsule(b, c, r * 0.8f, r * 0.66f), hide);
        // Normals to the right of the direction of travel, which is the throat side for a neck
        // rising forwards. Neighbouring points must differ, or Normalize yields NaN.
        var n1 = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        var n2 = Vector2.Normalize(new Vector2(c.Y - b.Y, b.X - c.X));
        s.Paint(new Capsule(a + n1 * r * 0.55f, b + n1 * r * 0.45f, r * 0.28f, r * 0.22f), Belly, false);
        s.Paint(new Capsule(b + n2 * r * 0.45f, c + n2 * r * 0.35f, r * 0.22f, r * 0.18f), Belly, false);
    }

    /// <summary>A frilled serpent-dragon head on the end of a neck, turned up by an angle (radians), poison at its fangs.</summary>
    private static void Head(Sketch s, Vector2 at, float k, Vector4 hide, float tilt)
    {
        // Shapes below are given as unscaled offsets from at; this scales and turns them about
        // that point. With k 1.25 and no tilt, the snout at offset 0.74 reaches 0.925 ahead. The
        // matching Pop must stay.
        s.Push(Matrix3x2.CreateScale(k, k, at) * Matrix3x2.CreateRotation(tilt, at));
        for (var i = 0; i < 4; i++)
        {
            // Frill angles of 100, 128, 156 and 184 degrees fan from just past upright to slightly
            // below level behind.
            var a = (100 + i * 28) * MathF.PI / 180;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            s.Paint(new Polygon(at + new Vector2(-0.02f, 0.12f), at + d * 0.55f + new Vector2(0.06f, 0.1f), at + new Vector2(0.08f, 0.02f)), Spine.Light(0.1f));
        }
        s.Paint(new Polygon(at + new Vector2(-0.2f, 0.05f), at + new Vector2(-0.05f, 0.3f), at + new Vector2(0.3f, 0.34f), at + new Vector2(0.66f, 0.2f), at + new Vector2(0.74f, 0.06f), at + new Vector2(0.6f, -0.06f), at + new Vector2(0.1f, -0.12f)), hide);
        s.Paint(new Polygon(at + new Vector2(-0.05f, -0.1f), at + new Vector2(0.58f, -0.08f), at + new Vector2(0.62f, -0.2f), at + new Vector2(0.1f, -0.28f)), hide.Dark(0.15f));
        for (var i = 0; i < 3; i++) s.Fill(new Polygon(at + new Vector2(0.3f + i * 0.1f, -0.08f), at + new Vector2(0.34f + i * 0.1f, -0.18f), at + new Vector2(0.38f + i * 0.1f, -0.08f)), Hex(0xf4f0dc));
        s.Glow(new Ellipse(at + new Vector2(0.52f, -0.26f), new(0.04f, 0.06f)), Venom.Alpha(0.8f), 0.08f);
        s.Fill(new Ellipse(at + new Vector2(0.52f, -0.27f), new(0.035f, 0.055f)), Venom);
        Eye(s, at + new Vector2(0.28f, 0.14f), 0.05f, Eyes);
        s.Pop();
    }

    private static void Leg(Sketch s, Vector2 hip, Vector4 hide)
    {
        // Offsets assume a hip at 0.85, as the callers pass: the foot is then centred at 0.07,
        // near the ground. A different hip height lifts or sinks the whole leg.
        s.Paint(new Capsule(hip + new Vector2(0, 0.05f), hip + new Vector2(0.22f, -0.42f), 0.25f, 0.18f), hide);
        s.Paint(new Capsule(hip + new Vector2(0.22f, -0.42f), hip + new Vector2(0.1f, -0.74f), 0.16f, 0.13f), hide);
        s.Paint(new Ellipse(hip + new Vector2(0.22f, -0.78f), new(0.26f, 0.09f)), hide.Dark(0.15f));
        for (var i = 0; i < 3; i++) s.Paint(new Polygon(hip + new Vector2(0.3f + i * 0.09f, -0.78f), hip + new Vector2(0.44f + i * 0.09f, -0.86f), hip + new Vector2(0.34f + i * 0.09f, -0.72f)), Hex(0xe8e0c8));
    }
}
