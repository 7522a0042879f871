/*
 * Draws two kinds of war machine straight into a FigureDef: a walking mech and a cannon on wheels.
 * Both methods set the height, shadow and joint pivots, then take a sketch for each moving bone
 * and fill it with shapes. Coordinates have the ground at y = 0 and the front towards +x, and a
 * part must be drawn where its pivot lies or it will swing about the wrong point. Mech can be
 * resized through k, while Cannon has fixed measures. Neither sets the plan or style by which
 * Poser chooses the movements.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>The chainsaw mech and the wheeled cannons.</summary>
internal static class Machines
{
    /// <summary>
    /// Pivots are multiplied by k one by one, whereas shapes get it from the scale set in P, so a
    /// new part should come through P and a new pivot needs its own k. With k = 2 the saw shoulder
    /// at 1.35 goes to 2.7 in both.
    /// </summary>
    public static void Mech(FigureDef f, Vector4 plate, Vector4 accent, float k = 1)
    {
        var iron = Hex(0x70747c);
        f.height = 1.75f * k; f.shadow = 0.65f * k;
        f.Pivot(Bone.Body, 0, 0.7f * k);
        f.Pivot(Bone.LegF, 0.2f * k, 0.72f * k);
        f.Pivot(Bone.LegB, -0.22f * k, 0.72f * k);
        f.Pivot(Bone.ArmF, 0.3f * k, 1.35f * k);
        f.Pivot(Bone.ArmB, -0.35f * k, 1.35f * k);
        f.Pivot(Bone.Head, 0.05f * k, 1.55f * k);
        // Scales about the origin, which lies on the ground, so a larger mech still stands at y =
        // 0. The orders used below run from 0 for the far arm to 5 for the saw arm, which
        // therefore passes in front of body and head.
        Sketch P(Bone b, int z) { var s = f.Part(b, z); s.Scale(k, k, Vector2.Zero); s.outline = 3; return s; }
        var ab = P(Bone.ArmB, 0);
        ab.Paint(new Capsule(new(-0.35f, 1.35f), new(-0.25f, 0.95f), 0.1f), iron.Dark(0.15f));
        ab.Paint(new Polygon(new(-0.3f, 0.95f), new(-0.1f, 0.82f), new(-0.14f, 0.95f), new(-0.2f, 1.0f)), iron);
        // The x values repeat those of the leg pivots and must change with them. The leg tops at
        // 0.75 reach past the lower edge of the body at 0.7, and the body's higher order hides the
        // joint.
        foreach (var (b, x, shade) in new[] { (Bone.LegB, -0.22f, 0.18f), (Bone.LegF, 0.2f, 0f) })
        {
            var l = P(b, b == Bone.LegB ? 1 : 2);
            l.Paint(new RoundRect(new(x - 0.13f, 0.15f), new(x + 0.13f, 0.75f), 0.06f), plate.Dark(shade));
            l.Paint(new RoundRect(new(x - 0.18f, 0.0f), new(x + 0.22f, 0.16f), 0.05f), iron.Dark(shade));
            l.Paint(new Ellipse(new(x, 0.45f), new(0.07f)), accent, false);
        }
        var body = P(Bone.Body, 3);
        body.Paint(new RoundRect(new(-0.5f, 0.7f), new(0.45f, 1.5f), 0.12f), plate);
        body.Paint(new RoundRect(new(-0.38f, 0.8f), new(0.3f, 1.05f), 0.05f), iron);
        // Slots 0.12 wide, starting at -0.32, -0.12 and 0.08, so they stay inside the iron panel
        // that spans -0.38 to 0.3.
        for (var i = 0; i < 3; i++) body.Fill(new RoundRect(new(-0.32f + i * 0.2f, 0.86f), new(-0.2f + i * 0.2f, 0.99f), 0.02f), Hex(0x30343a));
        body.Paint(new Capsule(new(-0.48f, 1.42f), new(0.42f, 1.42f), 0.03f), accent, false);
        body.Paint(new RoundRect(new(-0.62f, 1.2f), new(-0.48f, 1.55f), 0.04f), iron.Dark(0.2f));
        body.Glow(new Ellipse(new(-0.56f, 1.6f), new(0.03f)), Hex(0xa0a0a0, 0.5f), 0.12f);
        var head = P(Bone.Head, 4);
        head.Paint(new RoundRect(new(-0.18f, 1.48f), new(0.28f, 1.78f), 0.06f), plate.Light(0.1f));
        head.Fill(new RoundRect(new(0.02f, 1.6f), new(0.26f, 1.67f), 0.02f), Hex(0x101014));
        // Lies inside the dark slot, 0.04 in from either end, so it must be drawn after it.
        head.Glow(new RoundRect(new(0.06f, 1.62f), new(0.22f, 1.65f), 0.01f), Hex(0xff4020), 0.05f);
        var saw = P(Bone.ArmF, 5);
        saw.Paint(new Capsule(new(0.3f, 1.35f), new(0.42f, 1.0f), 0.11f), iron);
        saw.Paint(new RoundRect(new(0.3f, 0.86f), new(0.55f, 1.08f), 0.05f), accent);
        // Shares the ArmF sketch with arm and housing, so one turn of that bone carries the whole
        // saw.
        var blade = new RoundRect(new(0.48f, 0.9f), new(1.15f, 1.04f), 0.07f);
        saw.Paint(blade, Hex(0xd0d4da));
        // The step equals the tooth width, 0.07, so the teeth join without gaps: nine of them run
        // from 0.52 to 1.15, the front end of the blade. A longer blade needs a higher count.
        for (var i = 0; i < 9; i++)
            saw.Fill(new Polygon(new(0.52f + i * 0.07f, 1.04f), new(0.555f + i * 0.07f, 1.09f), new(0.59f + i * 0.07f, 1.04f)), Hex(0x8a8e96));
        // The same row mirrored on the lower edge, with tips at 0.85.
        for (var i = 0; i < 9; i++)
            saw.Fill(new Polygon(new(0.52f + i * 0.07f, 0.9f), new(0.555f + i * 0.07f, 0.85f), new(0.59f + i * 0.07f, 0.9f)), Hex(0x8a8e96));
    }

    /// <summary>A cannon on two wheels; <paramref name="dragon"/> gives the barrel a sea-dragon's head.</summary>
    public static void Cannon(FigureDef f, Vector4 body, Vector4 accent, bool dragon)
    {
        var iron = Hex(0x4a4e56);
        f.height = 1.5f; f.shadow = 0.75f;
        f.Pivot(Bone.Mount, 0, 0.45f);
        f.Pivot(Bone.Body, 0.05f, 0.85f);
        f.Pivot(Bone.Wheel, 0.38f, 0.32f);
        f.Pivot(Bone.Wheel2, -0.42f, 0.32f);
        var cart = f.Part(Bone.Mount, 1);
        cart.outline = 3;
        cart.Paint(new Polygon(new(-0.75f, 0.35f), new(0.55f, 0.4f), new(0.45f, 0.75f), new(-0.55f, 0.8f), new(-0.85f, 0.45f)), body.Dark(0.15f));
        cart.Paint(new RoundRect(new(-0.6f, 0.55f), new(0.4f, 0.66f), 0.02f), accent, false);
        cart.Paint(new Capsule(new(-0.8f, 0.4f), new(-1.05f, 0.05f), 0.05f), body.Dark(0.3f));
        var barrel = f.Part(Bone.Body, 2);
        barrel.outline = 3;
        // Barrel shapes are written as if it lay level; this tilts them by 0.18 radians, about 10
        // degrees, around the Body pivot. The muzzle, 0.8 ahead of that point, rises by about
        // 0.14.
        barrel.Push(Matrix3x2.CreateRotation(0.18f, new Vector2(0.05f, 0.85f)));
        barrel.Paint(new Polygon(new(-0.55f, 0.72f), new(0.85f, 0.78f), new(0.85f, 1.02f), new(-0.55f, 1.05f)), dragon ? Hex(0x3a8a90) : iron);
        if (dragon)
        {
            barrel.Paint(new Polygon(new(0.75f, 0.7f), new(1.2f, 0.82f), new(1.25f, 0.98f), new(0.75f, 1.12f)), Hex(0x4aa0a0));
            barrel.Fill(new Ellipse(new(1.22f, 0.9f), new(0.05f, 0.07f)), Hex(0x101418));
            barrel.Glow(new Ellipse(new(0.95f, 1.03f), new(0.02f)), Hex(0xffe040), 0.03f);
            barrel.Paint(new Polygon(new(0.8f, 1.08f), new(0.7f, 1.3f), new(0.95f, 1.1f)), accent);
            // Fins 0.2 wide at a step of 0.3, leaving gaps of 0.1; the last ends at 0.7, just
            // behind the head.
            for (var i = 0; i < 4; i++) barrel.Paint(new Polygon(new(-0.4f + i * 0.3f, 1.03f), new(-0.3f + i * 0.3f, 1.18f), new(-0.2f + i * 0.3f, 1.03f)), accent);
        }
        else
        {
            barrel.Paint(new RoundRect(new(0.75f, 0.7f), new(0.95f, 1.1f), 0.04f), iron.Light(0.15f));
            barrel.Fill(new Ellipse(new(0.95f, 0.9f), new(0.04f, 0.11f)), Hex(0x101014));
            // The two bands follow the taper of the barrel: this one is 0.3 long, the one nearer
            // the muzzle 0.24.
            barrel.Paint(new Capsule(new(-0.1f, 0.74f), new(-0.1f, 1.04f), 0.04f), accent, false);
            barrel.Paint(new Capsule(new(0.45f, 0.77f), new(0.45f, 1.01f), 0.035f), accent, false);
            barrel.Paint(new Ellipse(new(-0.6f, 0.88f), new(0.1f)), iron.Light(0.1f));
        }
        barrel.Pop();
        // Order 0 puts Wheel2 behind the cart and order 3 puts Wheel in front of the barrel. The
        // centres match the pivots, and their height equals the radius, 0.32, so the wheels touch
        // the ground and spin in place.
        foreach (var (b, x, z) in new[] { (Bone.Wheel2, -0.42f, 0), (Bone.Wheel, 0.38f, 3) })
        {
            var w = f.Part(b, z);
            w.outline = 3;
            var c = new Vector2(x, 0.32f);
            w.Paint(new Ellipse(c, new(0.32f)), Hex(0x6a4a2a));
            w.Paint(new Ellipse(c, new(0.24f)), Hex(0x8a6a40), false);
            for (var i = 0; i < 4; i++)
            {
                // Each bar crosses the full wheel, so four of them at 0, 45, 90 and 135 degrees
                // show as eight spokes. The hub painted afterwards covers the crossing.
                var a = i * MathF.PI / 4;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.25f;
                w.Paint(new Capsule(c - d, c + d, 0.025f), Hex(0x5a3a20), false);
            }
            w.Paint(new Ellipse(c, new(0.07f)), accent);
            w.Paint(new Arc(c, 0.3f, 0, MathF.Tau, 0.04f), iron, false);
        }
    }
}
