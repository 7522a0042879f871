/*
 * Paints one fixed boss figure, horse and rider together, from coordinates in figure units with
 * the ground at zero and the front towards +x. Build creates the FigureDef, places the joints,
 * then fills one sketch per bone and layer, working from the far legs forward to the sword arm.
 * BossKit supplies the outlined parts, flames, spikes and eyes, and the local Leg draws each of
 * the four legs. The order of the Paint calls matters within a sketch, since later shapes cover
 * earlier ones.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The dark rider: a horned black knight in a torn violet cloak on an armoured warhorse whose
/// mane and tail burn with violet fire, a greatsword with glowing runes in his hand.
/// </summary>
internal static class DarkRiderFigure
{
    private static readonly Vector4 Coat = Hex(0x1e1c24), Steel = Hex(0x45455a), Cloth = Hex(0x3a1848), Fire = Hex(0xa040ff),
        Core = Hex(0xe8c8ff), Blade = Hex(0xb8bcd0);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Rider, AttackStyle.Swing, 2.7f, 1.1f);
        // Joints must stay on the shapes drawn below: the mount turns about the barrel's centre,
        // and ArmF about the point where its upper arm begins.
        f.Pivot(Bone.Mount, -0.1f, 1.1f);
        f.Pivot(Bone.MLegF, 0.5f, 0.95f);
        f.Pivot(Bone.MLegF2, 0.35f, 0.95f);
        f.Pivot(Bone.MLegB, -0.6f, 0.95f);
        f.Pivot(Bone.MLegB2, -0.75f, 0.95f);
        f.Pivot(Bone.Tail, -0.9f, 1.28f);
        f.Pivot(Bone.Body, -0.3f, 1.45f);
        f.Pivot(Bone.Head, -0.26f, 2.08f);
        f.Pivot(Bone.ArmF, -0.12f, 1.98f);
        f.Pivot(Bone.ArmB, -0.44f, 1.98f);

        // The far legs sit on layer 1 in a darker coat, behind the horse on layer 3; the near pair
        // uses layer 6.
        Leg(Part(f, Bone.MLegF2, 1), 0.35f, Coat.Dark(0.25f));
        Leg(Part(f, Bone.MLegB2, 1), -0.75f, Coat.Dark(0.25f));

        var tail = Part(f, Bone.Tail, 2);
        // The flame goes first so the cloth-coloured strand lies over its base.
        Flame(tail, new(-0.95f, 1.18f), 0.17f, 0.55f, -0.5f, Fire, Core);
        tail.Paint(Poly(-0.88f, 1.3f, -1.16f, 1.22f, -1.36f, 0.86f, -1.34f, 0.46f, -1.16f, 0.72f, -1.02f, 0.96f, -0.86f, 1.12f), Cloth.Light(0.1f));

        var horse = Part(f, Bone.Mount, 3);
        // Neck and mane come before the barrel, so the ellipse covers where they join it. The four
        // mane flames step from (0.52, 1.46) to (0.94, 1.91) along the neck.
        horse.Paint(Poly(0.45f, 1.0f, 0.8f, 1.3f, 1.08f, 1.8f, 1.2f, 2.0f, 0.98f, 2.06f, 0.7f, 1.7f, 0.35f, 1.42f), Coat);
        // Burning mane along the neck, leaning back with the ride.
        for (var i = 0; i < 4; i++) Flame(horse, new(0.52f + i * 0.14f, 1.46f + i * 0.15f), 0.1f, 0.32f, -0.25f, Fire, Core);
        horse.Paint(new Ellipse(new(-0.1f, 1.1f), new(0.84f, 0.38f)), Coat);
        var barding = Poly(-0.9f, 1.34f, 0.3f, 1.4f, 0.36f, 0.82f, -0.86f, 0.76f);
        // Clipping to an ellipse 0.04 larger than the barrel on each axis makes the cloth follow
        // its curve and overlap the hide a little.
        horse.Paint(new Intersect(barding, new Ellipse(new(-0.1f, 1.1f), new(0.88f, 0.42f))), Cloth);
        horse.Paint(new RoundRect(new(-0.86f, 0.8f), new(0.36f, 0.86f), 0.02f), Fire, false);
        horse.Paint(Poly(0.42f, 0.8f, 0.8f, 0.92f, 0.88f, 1.32f, 0.56f, 1.42f, 0.38f, 1.22f), Steel);
        Spikes(horse, new(0.7f, 0.95f), new(0.88f, 1.3f), 3, 0.12f, new(1, 0), Steel.Light(0.2f));
        horse.Paint(new Capsule(new(1.08f, 1.95f), new(1.42f, 1.6f), 0.16f, 0.11f), Coat);
        horse.Paint(Poly(1.0f, 2.08f, 1.26f, 2.02f, 1.5f, 1.66f, 1.34f, 1.54f, 1.06f, 1.84f), Steel);
        horse.Paint(Poly(1.12f, 2.02f, 1.44f, 2.3f, 1.22f, 1.96f), Steel.Light(0.25f));
        horse.Paint(Poly(0.96f, 2.06f, 0.94f, 2.26f, 1.05f, 2.08f), Coat);
        Eye(horse, new(1.18f, 1.88f), 0.032f, Fire);

        Leg(Part(f, Bone.MLegF, 6), 0.5f, Coat);
        Leg(Part(f, Bone.MLegB, 6), -0.6f, Coat);

        var armB = Part(f, Bone.ArmB, 10);
        armB.Paint(new Capsule(new(-0.44f, 1.98f), new(-0.1f, 1.64f), 0.085f, 0.075f), Steel.Dark(0.25f));
        // This thin line belongs to the arm's sketch, so it moves with the rider's hand and not
        // with the horse's head.
        armB.Fill(new Capsule(new(-0.08f, 1.64f), new(1.1f, 1.74f), 0.012f), Hex(0x8a7060));

        var cape = Part(f, Bone.Body, 11);
        // Cape and torso share the Body bone but use separate layers, so they move as one with the
        // cape behind.
        cape.Paint(Poly(-0.3f, 2.06f, -0.6f, 2.0f, -0.92f, 1.6f, -1.2f, 1.36f, -1.02f, 1.28f, -1.0f, 1.1f, -0.86f, 1.2f, -0.74f, 1.06f, -0.64f, 1.26f, -0.48f, 1.5f), Cloth);
        cape.Paint(Poly(-0.6f, 1.94f, -0.9f, 1.56f, -0.8f, 1.5f, -0.54f, 1.8f), Cloth.Light(0.15f), false);

        var body = Part(f, Bone.Body, 12);
        // The rider's leg is painted into the torso sketch, so it follows the Body bone and has no
        // swing of its own.
        body.Paint(new Capsule(new(-0.2f, 1.5f), new(-0.02f, 1.2f), 0.1f, 0.085f), Steel.Dark(0.1f));
        body.Paint(new Capsule(new(-0.02f, 1.2f), new(-0.06f, 0.88f), 0.08f, 0.07f), Steel);
        body.Paint(new RoundRect(new(-0.16f, 0.8f), new(0.1f, 0.92f), 0.04f), Steel.Dark(0.3f));
        body.Paint(Poly(-0.5f, 1.45f, -0.02f, 1.45f, 0.04f, 1.8f, -0.04f, 2.06f, -0.46f, 2.06f, -0.56f, 1.76f), Steel);
        body.Paint(Poly(-0.4f, 1.86f, 0.0f, 1.86f, -0.04f, 2.0f, -0.44f, 2.0f), Steel.Light(0.15f), false);
        body.Paint(new RoundRect(new(-0.54f, 1.46f), new(0.04f, 1.55f), 0.03f), Fire, false);
        body.Paint(Poly(-0.48f, 1.44f, 0.04f, 1.44f, 0.1f, 1.26f, -0.28f, 1.32f, -0.52f, 1.22f), Cloth.Light(0.05f));

        var head = Part(f, Bone.Head, 13);
        // Bull's horns, one sweeping forward and one back, so the helm reads even in silhouette.
        head.Paint(new Capsule(new(-0.14f, 2.36f), new(0.06f, 2.46f), 0.055f, 0.04f), Steel.Dark(0.3f));
        head.Paint(new Capsule(new(0.06f, 2.46f), new(0.14f, 2.68f), 0.04f, 0.012f), Steel.Dark(0.3f));
        head.Paint(new Capsule(new(-0.38f, 2.36f), new(-0.56f, 2.48f), 0.055f, 0.04f), Steel.Dark(0.3f));
        head.Paint(new Capsule(new(-0.56f, 2.48f), new(-0.6f, 2.7f), 0.04f, 0.012f), Steel.Dark(0.3f));
        // Painted after the horns to hide their roots.
        head.Paint(new RoundRect(new(-0.43f, 2.04f), new(-0.09f, 2.44f), 0.1f), Steel);
        head.Fill(new RoundRect(new(-0.24f, 2.22f), new(-0.08f, 2.28f), 0.02f), BossKit.Void);
        head.Glow(new RoundRect(new(-0.21f, 2.23f), new(-0.1f, 2.27f), 0.01f), Fire, 0.06f);

        var armF = Part(f, Bone.ArmF, 14);
        // The greatsword: held out forward and down, its runes lit.
        var hand = new Vector2(0.08f, 1.62f);
        // An angle of -0.44 radians, about 25 degrees below level, gives dir (0.905, -0.426);
        // going 1.35 along it from the hand puts the tip near (1.30, 1.05).
        var dir = new Vector2(MathF.Cos(-0.44f), MathF.Sin(-0.44f));
        // Dir rotated a quarter turn, used to give the blade and guard their width.
        var side = new Vector2(-dir.Y, dir.X);
        var tip = hand + dir * 1.35f;
        armF.Paint(new Polygon(hand + dir * 0.16f + side * 0.09f, tip - dir * 0.14f + side * 0.07f, tip, tip - dir * 0.14f - side * 0.07f, hand + dir * 0.16f - side * 0.09f), Blade);
        armF.Fill(new Capsule(hand + dir * 0.22f, tip - dir * 0.25f, 0.018f), Fire.Light(0.3f));
        armF.Glow(new Capsule(hand + dir * 0.22f, tip - dir * 0.25f, 0.01f), Fire.Alpha(0.6f), 0.06f);
        armF.Paint(new Capsule(hand + dir * 0.12f + side * 0.2f, hand + dir * 0.12f - side * 0.2f, 0.035f), Steel.Light(0.2f));
        armF.Paint(new Capsule(hand - dir * 0.16f, hand + dir * 0.08f, 0.035f), Cloth);
        armF.Paint(new Capsule(new(-0.12f, 1.98f), hand, 0.09f, 0.075f), Steel);
        // The fist comes after the grip and forearm so the hand appears to close round the hilt.
        armF.Paint(new Ellipse(hand, new(0.07f)), Steel.Dark(0.2f));
        armF.Paint(new Ellipse(new(-0.12f, 2.0f), new(0.15f, 0.12f)), Steel.Light(0.1f));
        Spikes(armF, new(-0.24f, 2.09f), new(0.0f, 2.09f), 2, 0.12f, new(0.2f, 1), Steel.Light(0.25f));
        return f;
    }

    /// <summary>An armoured leg: a thick thigh, a plated shin and a hoof with a spark of fire.</summary>
    private static void Leg(Sketch s, float x, Vector4 coat)
    {
        // Only x varies; heights are fixed, with the thigh starting at 0.97, just above the 0.95
        // pivots, and the hoof resting on zero.
        s.Paint(new Capsule(new(x, 0.97f), new(x + 0.05f, 0.46f), 0.12f, 0.085f), coat);
        s.Paint(new Capsule(new(x + 0.05f, 0.46f), new(x + 0.02f, 0.12f), 0.075f, 0.06f), Steel.Dark(0.15f));
        s.Paint(new RoundRect(new(x - 0.08f, 0), new(x + 0.14f, 0.1f), 0.03f), Hex(0x101014));
        s.Glow(new Ellipse(new(x + 0.03f, 0.03f), new(0.03f)), Fire.Alpha(0.6f), 0.06f);
    }
}
