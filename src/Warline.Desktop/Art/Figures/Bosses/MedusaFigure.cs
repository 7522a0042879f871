/*
 * Builds the medusa on the biped plan but gives her no leg parts: a coil on the Mount bone and a
 * separate tail carry the torso instead. Build sets the pivots and then paints from the staff arm
 * at the back to the casting arm in front. Most shapes are placed by hand, while the scales, belly
 * plates and hair come from loops that step a position or an angle. The coil's upright column ends
 * at the Body pivot, so the two have to stay aligned.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The medusa: a gorgon rising from a great coil of serpent's tail, a crown of living snakes round
/// her head, gold on her breast and a serpent staff, her eyes lit with the gaze that turns to stone.
/// </summary>
internal static class MedusaFigure
{
    private static readonly Vector4 Scales = Hex(0x2a8a70), Belly = Hex(0xd8d89a), Skin = Hex(0xa8d4a0), Gold = Hex(0xe8c050),
        Violet = Hex(0x7a2a8a), Snake = Hex(0x3a9040), Gaze = Hex(0xffe040);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Biped, AttackStyle.Cast, 3.9f, 1.4f);
        f.Pivot(Bone.Mount, -0.3f, 0.45f);
        f.Pivot(Bone.Tail, -1.3f, 0.45f);
        f.Pivot(Bone.Body, 0.12f, 1.45f);
        f.Pivot(Bone.Head, 0.16f, 2.82f);
        f.Pivot(Bone.ArmF, 0.42f, 2.6f);
        f.Pivot(Bone.ArmB, -0.2f, 2.6f);

        var armB = Part(f, Bone.ArmB, 0);
        // The staff is part of the far arm and so moves with it. It is painted before the arm so
        // that the hand at (-0.66, 2.2) closes over the shaft, which passes x -0.68 at that
        // height.
        armB.Paint(new Capsule(new(-0.72f, 0.9f), new(-0.64f, 3.5f), 0.05f), Gold);
        for (var i = 0; i < 5; i++)
            armB.Paint(new Capsule(new(-0.76f, 2.0f + i * 0.28f), new(-0.58f, 2.16f + i * 0.28f), 0.04f), Snake.Dark(0.1f), false);
        armB.Paint(Poly(-0.64f, 3.44f, -0.86f, 3.58f, -0.8f, 3.86f, -0.64f, 3.76f, -0.48f, 3.88f, -0.44f, 3.58f), Gold);
        // Eye also serves for jewels: here on the staff's head and again on the belt buckle.
        Eye(armB, new(-0.64f, 3.7f), 0.075f, Hex(0x80ff60));
        armB.Paint(new Capsule(new(-0.2f, 2.6f), new(-0.42f, 2.15f), 0.11f, 0.095f), Skin.Dark(0.15f));
        armB.Paint(new Capsule(new(-0.42f, 2.15f), new(-0.64f, 2.2f), 0.095f, 0.085f), Skin.Dark(0.15f));
        armB.Paint(new Ellipse(new(-0.66f, 2.2f), new(0.09f)), Skin.Dark(0.15f));

        var tail = Part(f, Bone.Tail, 1);
        tail.Paint(new Capsule(new(-1.2f, 0.42f), new(-1.72f, 0.72f), 0.3f, 0.22f), Scales.Dark(0.12f));
        tail.Paint(new Capsule(new(-1.72f, 0.72f), new(-1.84f, 1.24f), 0.22f, 0.13f), Scales.Dark(0.12f));
        tail.Paint(new Capsule(new(-1.84f, 1.24f), new(-1.58f, 1.62f), 0.13f, 0.05f), Scales.Dark(0.12f));
        for (var i = 0; i < 3; i++) tail.Paint(new Ellipse(new(-1.56f + i * 0.05f, 1.66f + i * 0.07f), new(0.05f, 0.04f)), Violet);

        var coil = Part(f, Bone.Mount, 2);
        // Centre height and vertical radius are both 0.42, so the coil rests exactly on y 0.
        var loop = new Ellipse(new(-0.35f, 0.42f), new(1.1f, 0.42f));
        coil.Paint(loop, Scales);
        // The rectangle is far wider than the coil and only its top edge matters: the clip leaves
        // a belly-coloured strip from y 0 to 0.2.
        coil.Paint(new Intersect(loop, new RoundRect(new(-2, -1), new(2, 0.2f), 0)), Belly, false);
        // Eight small arcs are spaced 0.22 apart from x -1.1 to 0.44. The sine shifts each by up
        // to 0.08, from 0.6 for the first to about 0.68 for the second, so that the scales don't
        // form a straight row.
        for (var i = 0; i < 8; i++)
            coil.Fill(new Arc(new(-1.1f + i * 0.22f, 0.6f + 0.08f * MathF.Sin(i * 1.3f)), 0.07f, MathF.PI, MathF.Tau, 0.018f), Scales.Dark(0.3f));
        // The column narrows from 0.42 to 0.3 on its way up to the waist, and the belly plates
        // below shorten by 0.015 a step to follow that taper.
        coil.Paint(new Capsule(new(0.05f, 0.5f), new(0.12f, 1.45f), 0.42f, 0.3f), Scales);
        for (var i = 0; i < 5; i++)
            coil.Paint(new Capsule(new(0.2f, 0.62f + i * 0.17f), new(0.42f - i * 0.015f, 0.66f + i * 0.17f), 0.045f), Belly, false);

        var body = Part(f, Bone.Body, 4);
        body.Paint(Poly(-0.3f, 1.45f, 0.5f, 1.45f, 0.44f, 1.9f, 0.6f, 2.5f, 0.36f, 2.8f, -0.16f, 2.8f, -0.4f, 2.5f, -0.24f, 1.9f), Skin);
        body.Paint(Poly(-0.08f, 2.2f, 0.56f, 2.22f, 0.6f, 2.42f, 0.38f, 2.56f, 0.2f, 2.46f, 0.0f, 2.54f, -0.14f, 2.4f), Gold);
        body.Paint(Poly(-0.34f, 1.38f, 0.52f, 1.38f, 0.66f, 1.0f, 0.2f, 1.12f, -0.2f, 0.95f), Violet);
        // The belt spans y 1.38 to 1.56 and is painted last of the three, hiding the edges where
        // the skin ends at 1.45 and the skirt begins at 1.38.
        body.Paint(new RoundRect(new(-0.32f, 1.38f), new(0.5f, 1.56f), 0.04f), Gold);
        Eye(body, new(0.12f, 1.47f), 0.045f, Hex(0xc060ff));
        body.Paint(new Arc(new(0.14f, 2.84f), 0.22f, -2.4f, -0.7f, 0.035f), Gold, false);

        var head = Part(f, Bone.Head, 5);
        // The hair: snakes thrown out all round the head, the face drawn over their roots.
        for (var i = 0; i < 9; i++)
        {
            // Snakes stand 21 degrees apart, from 25 at the front over the crown to 193 at the
            // back, which leaves the front of the face and the chin free.
            var a = (25 + i * 21) * MathF.PI / 180;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-d.Y, d.X);
            var root = new Vector2(0.2f, 3.18f) + d * 0.18f;
            // The middle is pushed 0.08 to one side and the tip 0.06 to the other, giving each
            // snake an S-bend. The sign flips with i, so neighbours curl opposite ways. For i = 0,
            // d is about (0.91, 0.42) and the root (0.36, 3.26) leads to a middle near (0.57,
            // 3.44).
            var mid = root + d * 0.26f + side * 0.08f * (i % 2 == 0 ? 1 : -1);
            var tip = root + d * 0.52f - side * 0.06f * (i % 2 == 0 ? 1 : -1);
            var tone = i % 2 == 0 ? Snake : Snake.Light(0.15f);
            head.Paint(new Capsule(root, mid, 0.08f, 0.065f), tone);
            head.Paint(new Capsule(mid, tip, 0.065f, 0.045f), tone);
            head.Paint(new Ellipse(tip + d * 0.05f, new(0.08f, 0.06f)), tone);
            head.Fill(new Ellipse(tip + d * 0.05f + side * 0.02f, new(0.014f)), Hex(0xff3030));
        }
        head.Paint(new Capsule(new(0.14f, 2.74f), new(0.18f, 2.96f), 0.09f), Skin);
        head.Paint(Poly(0.0f, 2.98f, -0.04f, 3.3f, 0.12f, 3.46f, 0.34f, 3.44f, 0.44f, 3.28f, 0.47f, 3.16f, 0.42f, 3.12f, 0.43f, 3.02f, 0.3f, 2.92f, 0.12f, 2.9f), Skin);
        // The diadem follows the face in paint order so that it lies across the brow.
        head.Paint(Poly(-0.02f, 3.34f, 0.1f, 3.5f, 0.36f, 3.48f, 0.28f, 3.56f, 0.1f, 3.58f), Gold);
        head.Fill(new Capsule(new(0.35f, 3.02f), new(0.42f, 3.03f), 0.012f), Hex(0x6a2040));
        Eye(head, new(0.33f, 3.22f), 0.04f, Gaze);

        var armF = Part(f, Bone.ArmF, 7);
        armF.Paint(new Capsule(new(0.42f, 2.6f), new(0.62f, 2.14f), 0.11f, 0.095f), Skin);
        armF.Paint(new Capsule(new(0.62f, 2.14f), new(0.96f, 2.3f), 0.095f, 0.08f), Skin);
        armF.Paint(new RoundRect(new(0.72f, 2.1f), new(0.86f, 2.32f), 0.035f), Gold);
        // The hand painted next covers the middle of this glow, leaving the light around the
        // fingers.
        armF.Glow(new Ellipse(new(1.04f, 2.34f), new(0.06f)), Gaze.Alpha(0.6f), 0.16f);
        armF.Paint(new Ellipse(new(1.02f, 2.33f), new(0.095f, 0.08f)), Skin);
        return f;
    }
}
