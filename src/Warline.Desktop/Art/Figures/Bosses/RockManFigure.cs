/*
 * Builds the rock giant from overlapping boulders: pivots first, then six parts from the far arm
 * to the near one. Rock makes the limbs, while the torso and head are hand-placed polygons with
 * slabs, moss and glowing cracks laid over them. Far limbs use the Deep tone and near ones Stone
 * or paler, which keeps the crossing arms apart to the eye. Pivots and shapes share the figure's
 * coordinates, so they have to be edited together.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The rock giant: a hunched heap of boulders knuckling the ground with two huge fists, a small
/// head thrust out under its shoulders, moss on its back and amber light in its cracks.
/// </summary>
internal static class RockManFigure
{
    private static readonly Vector4 Stone = Hex(0x8e8676), Pale = Hex(0xaaa290), Deep = Hex(0x6a6256), Moss = Hex(0x6e8c3a), Ember = Hex(0xffa030);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Biped, AttackStyle.Slam, 2.3f, 1.0f);
        // Both shoulder pivots lie above the head's pivot at 1.75, and the head's is well forward
        // at x 0.6. Together they give the hunched stance.
        f.Pivot(Bone.Body, 0, 0.9f);
        f.Pivot(Bone.Head, 0.6f, 1.75f);
        f.Pivot(Bone.ArmF, 0.26f, 1.82f);
        f.Pivot(Bone.ArmB, -0.18f, 1.9f);
        f.Pivot(Bone.LegF, 0.16f, 0.75f);
        f.Pivot(Bone.LegB, -0.4f, 0.75f);

        var armB = Part(f, Bone.ArmB, 0);
        // Each arm goes down in three steps: upper arm, forearm and a fist lying almost flat near
        // the ground. All three are in one part, so the arm swings as a stiff whole from the
        // shoulder.
        armB.Paint(Rock(new(-0.16f, 1.85f), new(-0.02f, 1.05f), 0.26f, 0.22f, 1), Deep);
        armB.Paint(Rock(new(0.0f, 1.0f), new(0.16f, 0.42f), 0.24f, 0.3f, 2), Deep.Dark(0.05f));
        armB.Paint(Rock(new(0.1f, 0.3f), new(0.36f, 0.24f), 0.26f, 0.26f, 3), Deep.Dark(0.1f));

        var legB = Part(f, Bone.LegB, 1);
        legB.Paint(Rock(new(-0.4f, 0.75f), new(-0.44f, 0.18f), 0.26f, 0.24f, 4), Deep);
        legB.Paint(new RoundRect(new(-0.72f, 0), new(-0.14f, 0.22f), 0.09f), Deep.Dark(0.12f));

        var body = Part(f, Bone.Body, 3);
        var torso = Poly(-0.7f, 0.7f, -0.9f, 1.2f, -0.78f, 1.72f, -0.4f, 2.05f, 0.1f, 2.18f, 0.52f, 2.05f, 0.72f, 1.7f, 0.62f, 1.1f, 0.3f, 0.7f);
        body.Paint(torso, Stone);
        // Slabs of paler and darker stone, so the heap reads as boulders rather than a sack.
        body.Paint(Poly(-0.1f, 1.02f, 0.5f, 1.08f, 0.58f, 1.52f, 0.08f, 1.66f, -0.22f, 1.36f), Pale, false);
        body.Paint(Poly(-0.84f, 1.2f, -0.52f, 0.86f, -0.2f, 0.98f, -0.3f, 1.46f, -0.7f, 1.6f), Stone.Dark(0.1f), false);
        // Only the lower edge of this polygon shapes the moss. Its top at 2.4 is above the torso's
        // highest point, 2.18, and the clip to the torso trims the rest to the outline of the
        // back.
        body.Paint(new Intersect(torso, Poly(-1, 1.6f, -0.5f, 1.82f, 0.05f, 1.94f, 0.5f, 1.86f, 0.9f, 1.62f, 0.9f, 2.4f, -1, 2.4f)), Moss, false);
        // Tufts step 0.24 along x, and the sine moves each up or down by at most 0.07: the first
        // sits at y 1.86 and the second at about 1.92.
        for (var i = 0; i < 6; i++) body.Fill(new Ellipse(new(-0.68f + i * 0.24f, 1.86f + 0.07f * MathF.Sin(i * 2.1f)), new(0.07f, 0.04f)), Moss.Light(0.3f));
        Seam(body, Ember, 0.018f, new(-0.42f, 0.95f), new(-0.32f, 1.2f), new(-0.46f, 1.46f));
        Seam(body, Ember, 0.016f, new(0.18f, 1.2f), new(0.3f, 1.42f), new(0.22f, 1.6f));
        body.Fill(new Capsule(new(-0.62f, 1.02f), new(-0.36f, 0.82f), 0.012f), Deep);

        var legF = Part(f, Bone.LegF, 4);
        legF.Paint(Rock(new(0.16f, 0.78f), new(0.2f, 0.18f), 0.3f, 0.26f, 5), Stone);
        legF.Paint(new RoundRect(new(-0.12f, 0), new(0.5f, 0.24f), 0.09f), Deep);

        var head = Part(f, Bone.Head, 5);
        // The head starts at x 0.46, behind the torso's front edge at 0.72, so it overlaps the
        // chest and needs no neck.
        head.Paint(Poly(0.48f, 1.58f, 0.46f, 1.92f, 0.66f, 2.06f, 0.96f, 2.0f, 1.06f, 1.74f, 0.94f, 1.52f, 0.66f, 1.48f), Stone.Light(0.06f));
        // A heavy brow over deep-set eyes, and a jaw like a step of rock.
        head.Paint(Poly(0.56f, 1.88f, 0.7f, 2.0f, 1.08f, 1.9f, 1.08f, 1.8f, 0.7f, 1.84f), Deep);
        head.Fill(Poly(0.74f, 1.6f, 1.04f, 1.62f, 1.0f, 1.54f, 0.76f, 1.53f), BossKit.Void);
        // The eyes sit at about 1.73, just under the brow's lower edge of 1.8 to 1.84. The one
        // further forward is slightly larger, which turns the face towards positive x.
        Eye(head, new(0.96f, 1.73f), 0.036f, Ember);
        Eye(head, new(0.8f, 1.74f), 0.03f, Ember);

        var armF = Part(f, Bone.ArmF, 6);
        armF.Paint(Rock(new(0.3f, 1.72f), new(0.46f, 1.08f), 0.26f, 0.22f, 6), Stone);
        armF.Paint(Rock(new(0.48f, 1.02f), new(0.66f, 0.46f), 0.26f, 0.32f, 7), Stone.Light(0.04f));
        armF.Paint(Rock(new(0.52f, 0.3f), new(0.96f, 0.26f), 0.3f, 0.28f, 8), Stone);
        // This boulder is painted after the arm to cap its upper end, and it encloses the ArmF
        // pivot (0.26, 1.82), so the joint stays covered as the arm turns.
        armF.Paint(Rock(new(0.2f, 1.86f), new(0.4f, 1.8f), 0.28f, 0.24f, 9), Pale);
        for (var i = 0; i < 3; i++) armF.Fill(new Capsule(new(0.78f + i * 0.1f, 0.44f), new(0.8f + i * 0.1f, 0.3f), 0.014f), Deep);
        // The crack runs from the upper arm into the forearm across their meeting point near y
        // 1.05, tying the two rocks together.
        Seam(armF, Ember, 0.014f, new(0.5f, 1.3f), new(0.58f, 1.05f), new(0.52f, 0.86f));
        return f;
    }
}
