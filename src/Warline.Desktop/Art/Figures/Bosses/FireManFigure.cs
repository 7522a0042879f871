/*
 * Builds the fire giant in a single pass: pivots first, then six parts from the far arm to the
 * near one. Within each part later shapes cover earlier ones, so dark rock goes down first and the
 * lava seams are traced over it. Glows are laid before the solid shape that hides their middle.
 * Coordinates belong to the whole figure, with y 0 at the soles, so moving a limb means moving its
 * pivot as well.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The fire giant: an upright demon of black basalt split by lava, horned, with a crest of flame
/// on its head and shoulders, a molten heart and two burning fists.
/// </summary>
internal static class FireManFigure
{
    /// <summary>
    /// These are the base tones for the whole giant. Shades for far limbs, boots and slabs are
    /// derived from them where they are used, so a change here carries through to those as well.
    /// </summary>
    private static readonly Vector4 Basalt = Hex(0x3a2624), Crust = Hex(0x54342c), Lava = Hex(0xff7a18), Heat = Hex(0xffd040),
        Cloth = Hex(0x8a1a3a), Horn = Hex(0x2a1a1e);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Biped, AttackStyle.Slam, 4.0f, 1.35f);
        f.Pivot(Bone.Body, 0, 1.3f);
        f.Pivot(Bone.Head, 0.15f, 3.0f);
        f.Pivot(Bone.ArmF, 0.78f, 2.7f);
        f.Pivot(Bone.ArmB, -0.7f, 2.7f);
        f.Pivot(Bone.LegF, 0.3f, 1.25f);
        f.Pivot(Bone.LegB, -0.36f, 1.25f);

        var armB = Part(f, Bone.ArmB, 0);
        armB.Paint(Rock(new(-0.7f, 2.7f), new(-0.72f, 1.95f), 0.3f, 0.26f, 11), Basalt.Dark(0.15f));
        armB.Paint(Rock(new(-0.72f, 1.9f), new(-0.5f, 1.3f), 0.26f, 0.3f, 12), Basalt.Dark(0.15f));
        // The glow's ellipse is smaller than the fist painted next, 0.3 against 0.34 by 0.32, so
        // only the light spreading past the fist's edge is left to see.
        armB.Glow(new Ellipse(new(-0.45f, 1.08f), new(0.3f)), Lava.Alpha(0.7f), 0.2f);
        armB.Paint(new Ellipse(new(-0.45f, 1.08f), new(0.34f, 0.32f)), Crust.Dark(0.1f));
        Seam(armB, Lava, 0.02f, new(-0.62f, 1.15f), new(-0.42f, 0.95f), new(-0.25f, 1.1f));

        var legB = Part(f, Bone.LegB, 1);
        legB.Paint(Rock(new(-0.36f, 1.25f), new(-0.46f, 0.35f), 0.33f, 0.27f, 13), Basalt.Dark(0.15f));
        legB.Paint(new RoundRect(new(-0.85f, 0), new(-0.12f, 0.34f), 0.12f), Basalt.Dark(0.25f));

        var body = Part(f, Bone.Body, 3);
        var torso = Poly(-0.5f, 1.05f, 0.56f, 1.05f, 0.82f, 1.95f, 1.02f, 2.72f, 0.45f, 3.02f, -0.5f, 3.04f, -1.02f, 2.74f, -0.84f, 1.95f);
        body.Paint(torso, Basalt);
        body.Paint(Poly(-0.2f, 2.1f, 0.6f, 2.05f, 0.85f, 2.7f, 0.3f, 2.92f, -0.3f, 2.8f), Crust, false);
        body.Paint(Poly(-0.75f, 1.95f, -0.35f, 1.5f, 0.0f, 1.62f, -0.2f, 2.2f, -0.7f, 2.5f), Crust.Dark(0.1f), false);
        // The molten heart: the glow shows through the cracks around it.
        body.Glow(new Ellipse(new(0.22f, 2.35f), new(0.16f)), Heat.Alpha(0.9f), 0.35f);
        body.Fill(new Ellipse(new(0.22f, 2.35f), new(0.18f)), Heat);
        body.Fill(new Ellipse(new(0.25f, 2.38f), new(0.08f)), Hex(0xfff4c0));
        // Three of the four chest seams start at the rim of the heart, whose radius is 0.18: this
        // one begins 0.17 below the centre (0.22, 2.35). If the heart moves, their first points
        // must move with it, or the cracks come loose from their source.
        Seam(body, Lava, 0.025f, new(0.22f, 2.18f), new(0.1f, 1.85f), new(0.2f, 1.5f), new(0.05f, 1.2f));
        Seam(body, Lava, 0.022f, new(0.38f, 2.4f), new(0.7f, 2.5f), new(0.82f, 2.3f));
        Seam(body, Lava, 0.02f, new(0.06f, 2.45f), new(-0.35f, 2.6f), new(-0.7f, 2.4f));
        Seam(body, Lava, 0.018f, new(-0.3f, 1.7f), new(-0.62f, 1.9f));
        // The belt covers y 0.95 to 1.3 and so hides the end of the long seam, which runs down to
        // 1.2. The cloth is painted after it to hang in front.
        body.Paint(Poly(-0.62f, 0.95f, 0.66f, 0.95f, 0.6f, 1.3f, -0.56f, 1.3f), Horn);
        body.Paint(Poly(-0.1f, 1.0f, 0.45f, 1.0f, 0.55f, 0.45f, 0.25f, 0.55f, 0.05f, 0.4f), Cloth);
        // This shoulder's flame belongs to the torso, while the other is painted on the near arm
        // and moves when that arm swings.
        Flame(body, new(-0.85f, 2.85f), 0.28f, 0.55f, -0.3f, Lava, Heat);

        var legF = Part(f, Bone.LegF, 4);
        legF.Paint(Rock(new(0.3f, 1.25f), new(0.4f, 0.35f), 0.35f, 0.29f, 14), Basalt);
        Seam(legF, Lava, 0.018f, new(0.22f, 1.1f), new(0.38f, 0.8f), new(0.3f, 0.55f));
        legF.Paint(new RoundRect(new(0.05f, 0), new(0.88f, 0.36f), 0.12f), Basalt.Dark(0.15f));

        var head = Part(f, Bone.Head, 5);
        // The crest of flame first, so the skull sits in front of it.
        Flame(head, new(-0.25f, 3.35f), 0.22f, 0.7f, -0.35f, Lava, Heat);
        Flame(head, new(0.0f, 3.45f), 0.24f, 0.9f, -0.3f, Lava, Heat);
        Flame(head, new(0.24f, 3.42f), 0.2f, 0.62f, -0.25f, Lava, Heat);
        // Horns go between flames and skull: in front of the fire, with their roots covered by the
        // head.
        head.Paint(Poly(-0.14f, 3.28f, -0.34f, 3.55f, -0.42f, 3.82f, -0.2f, 3.6f, 0.02f, 3.4f), Horn);
        head.Paint(Poly(0.32f, 3.4f, 0.5f, 3.72f, 0.62f, 3.98f, 0.62f, 3.7f, 0.48f, 3.36f), Horn);
        head.Paint(Poly(-0.1f, 2.92f, -0.16f, 3.3f, 0.05f, 3.52f, 0.4f, 3.52f, 0.55f, 3.25f, 0.52f, 2.96f, 0.3f, 2.84f), Basalt);
        head.Fill(Poly(0.2f, 3.0f, 0.54f, 3.04f, 0.5f, 2.96f, 0.24f, 2.93f), Heat);
        Eye(head, new(0.42f, 3.24f), 0.045f, Heat);
        Eye(head, new(0.22f, 3.25f), 0.038f, Heat);

        var armF = Part(f, Bone.ArmF, 6);
        armF.Paint(Rock(new(0.8f, 2.65f), new(0.94f, 1.92f), 0.31f, 0.27f, 15), Basalt);
        armF.Paint(Rock(new(0.95f, 1.88f), new(1.14f, 1.3f), 0.27f, 0.31f, 16), Basalt.Light(0.05f));
        // The crack crosses the joint between the two rocks of the arm, near y 1.9. That works
        // because both belong to one part and cannot turn apart.
        Seam(armF, Lava, 0.02f, new(0.86f, 2.4f), new(0.98f, 2.05f), new(0.9f, 1.8f));
        armF.Glow(new Ellipse(new(1.2f, 1.05f), new(0.32f)), Lava.Alpha(0.8f), 0.25f);
        armF.Paint(Rock(new(1.0f, 1.1f), new(1.42f, 1.0f), 0.34f, 0.32f, 17), Crust);
        // The near fist is cracked in Heat, brighter than the Lava used on the far one, which
        // draws the eye to the striking hand.
        Seam(armF, Heat, 0.022f, new(1.0f, 1.2f), new(1.22f, 0.95f), new(1.46f, 1.12f));
        // The shoulder boulder is painted late so that it caps the top of the arm, and the flame
        // then rises from it.
        armF.Paint(Rock(new(0.62f, 2.85f), new(1.0f, 2.75f), 0.26f, 0.22f, 18), Crust);
        Flame(armF, new(0.8f, 2.98f), 0.26f, 0.6f, -0.3f, Lava, Heat);
        return f;
    }
}
