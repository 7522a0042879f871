/*
 * Assembles one fixed drummer figure whose limbs, head and torso are separate bones, so a pose can
 * swing the mallets while the drum stays with the body. Build sets pivots and then paints layers
 * from far arm to near arm; Arm and Leg hold the shapes used for both sides. Positions are
 * hard-coded in figure units with the ground at zero, and the shoulder points and leg x values
 * passed to the helpers echo the pivots.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// Dololo: a colossal war drummer, bearded and topknotted, a great red drum slung at his belly and
/// a mallet in each fist; every beat of the drum strikes the whole field.
/// </summary>
internal static class DololoFigure
{
    private static readonly Vector4 Skin = Hex(0xc88a5a), Hair = Hex(0x2a1e1a), Sash = Hex(0xb02a2a), Cloth = Hex(0x3a5a8a), Cream = Hex(0xf0e0c0),
        Gold = Hex(0xe8b830), Lacquer = Hex(0xb83a2a);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Biped, AttackStyle.Drum, 4.55f, 2.0f);
        f.Pivot(Bone.Body, 0, 1.4f);
        f.Pivot(Bone.Head, 0.2f, 3.5f);
        f.Pivot(Bone.ArmF, 0.55f, 3.2f);
        f.Pivot(Bone.ArmB, -0.65f, 3.25f);
        f.Pivot(Bone.LegF, 0.38f, 1.35f);
        f.Pivot(Bone.LegB, -0.55f, 1.35f);

        var armB = Part(f, Bone.ArmB, 0);
        // The points are shoulder, elbow, hand and mallet ball. Layer 0 puts this arm behind the
        // body, so the torso hides part of it.
        Arm(armB, new(-0.65f, 3.25f), new(-0.25f, 2.6f), new(0.5f, 2.78f), new(0.96f, 2.98f), Skin.Dark(0.15f));

        var legB = Part(f, Bone.LegB, 1);
        Leg(legB, -0.55f, Cloth.Dark(0.2f));

        var body = Part(f, Bone.Body, 3);
        body.Paint(new Ellipse(new(-0.05f, 3.0f), new(0.95f, 0.56f)), Skin);
        body.Paint(new Ellipse(new(0.0f, 2.1f), new(1.02f, 0.96f)), Skin);
        body.Fill(new Arc(new(0.05f, 2.3f), 0.55f, 3.6f, 5.4f, 0.025f), Skin.Dark(0.3f));
        body.Paint(new RoundRect(new(-1.0f, 1.2f), new(0.95f, 1.48f), 0.08f), Gold);
        body.Paint(Poly(-0.3f, 1.25f, 0.5f, 1.25f, 0.42f, 0.55f, 0.05f, 0.7f, -0.22f, 0.5f), Sash);
        // The drum's strap, from the far shoulder down across the chest.
        body.Paint(Poly(-0.72f, 3.36f, -0.46f, 3.44f, 0.7f, 2.1f, 0.46f, 1.98f), Sash);
        body.Fill(Poly(-0.62f, 3.34f, -0.54f, 3.38f, 0.6f, 2.06f, 0.54f, 2.04f), Gold);

        var legF = Part(f, Bone.LegF, 4);
        // This leg is above the body layer, unlike the far one on layer 1, so its trousers cover
        // part of the belt and sash.
        Leg(legF, 0.38f, Cloth);

        var head = Part(f, Bone.Head, 5);
        // The topknot and its tie go first so that the skull covers their lower edge.
        head.Paint(new Ellipse(new(0.04f, 4.42f), new(0.16f, 0.14f)), Hair);
        head.Paint(new RoundRect(new(-0.06f, 4.24f), new(0.14f, 4.32f), 0.03f), Sash, false);
        head.Paint(new Ellipse(new(0.25f, 3.9f), new(0.42f, 0.43f)), Skin);
        head.Paint(Poly(-0.16f, 4.06f, 0.0f, 4.3f, 0.4f, 4.34f, 0.62f, 4.12f, 0.1f, 4.14f), Hair);
        // The band is cut from an ellipse 0.04 larger than the skull, so it wraps the brow and
        // sticks out slightly at both sides.
        head.Paint(new Intersect(new Ellipse(new(0.25f, 3.9f), new(0.46f, 0.47f)), new RoundRect(new(-0.3f, 3.98f), new(0.8f, 4.06f), 0)), Sash, false);
        head.Paint(Poly(-0.02f, 3.74f, 0.7f, 3.72f, 0.66f, 3.46f, 0.44f, 3.12f, 0.2f, 3.4f, 0.0f, 3.52f), Hair);
        head.Paint(Poly(0.46f, 3.88f, 0.72f, 3.82f, 0.7f, 3.74f, 0.5f, 3.76f), Skin.Dark(0.1f));
        head.Fill(new Capsule(new(0.38f, 3.98f), new(0.6f, 3.96f), 0.03f), Hair);
        head.Fill(new Ellipse(new(0.5f, 3.9f), new(0.04f)), Hex(0xfaf6ea));
        head.Fill(new Ellipse(new(0.52f, 3.9f), new(0.022f)), Hair);
        head.Paint(new Ellipse(new(0.0f, 3.86f), new(0.08f, 0.12f)), Skin.Dark(0.08f));

        // The drum: a red barrel tipped towards the foe, its head facing up and forward.
        var drum = Part(f, Bone.Body, 6);
        // A second sketch on the Body bone: the drum moves with the torso yet, on layer 6, covers
        // the near leg where they overlap.
        var c = new Vector2(0.95f, 1.9f);
        // Shapes up to Pop are laid out upright and turned 45 degrees about c: the drumhead centre
        // at offset (0.5, 0) ends near (1.30, 2.25).
        drum.Push(Matrix3x2.CreateRotation(MathF.PI / 4, c));
        drum.Paint(new RoundRect(c - new Vector2(0.5f, 0.8f), c + new Vector2(0.5f, 0.8f), 0.14f), Lacquer);
        for (var i = 0; i < 2; i++) drum.Paint(new RoundRect(c + new Vector2(-0.47f + i * 0.84f, -0.82f), c + new Vector2(-0.38f + i * 0.84f, 0.82f), 0.03f), Gold, false);
        for (var i = 0; i < 6; i++) drum.Fill(new Ellipse(c + new Vector2(0.41f, -0.62f + i * 0.25f), new(0.04f)), Gold.Light(0.3f));
        drum.Paint(new Ellipse(c + new Vector2(0.5f, 0), new(0.21f, 0.8f)), Gold);
        drum.Paint(new Ellipse(c + new Vector2(0.52f, 0), new(0.15f, 0.7f)), Cream, false);
        drum.Fill(new Ellipse(c + new Vector2(0.53f, 0), new(0.06f, 0.24f)), Sash);
        drum.Pop();

        var armF = Part(f, Bone.ArmF, 8);
        // Layer 8 keeps this arm and mallet in front of the drum.
        Arm(armF, new(0.55f, 3.2f), new(0.85f, 2.62f), new(1.0f, 2.45f), new(1.5f, 2.45f), Skin);
        return f;
    }

    /// <summary>A thick bare arm bent at the elbow, a gold bracelet, the fist round a mallet ending in a wrapped ball.</summary>
    private static void Arm(Sketch s, Vector2 shoulder, Vector2 elbow, Vector2 hand, Vector2 ball, Vector4 skin)
    {
        // The stick runs past the fist by a quarter of the hand-to-ball distance; for the near
        // arm, its butt is at x 0.875.
        s.Paint(new Capsule(hand + (hand - ball) * 0.25f, ball, 0.045f), Hex(0x7a5230));
        s.Paint(new Ellipse(ball, new(0.17f)), Cream);
        s.Fill(new Ellipse(ball + new Vector2(0.02f, 0.02f), new(0.08f)), Sash);
        s.Paint(new Ellipse(shoulder, new(0.34f, 0.32f)), skin);
        s.Paint(new Capsule(shoulder, elbow, 0.3f, 0.25f), skin);
        s.Paint(new Capsule(elbow, hand, 0.25f, 0.21f), skin);
        s.Paint(new Capsule(Vector2.Lerp(elbow, hand, 0.55f), Vector2.Lerp(elbow, hand, 0.7f), 0.23f), Gold, false);
        // Last, so the fist covers the stick and looks closed round it.
        s.Paint(new Ellipse(hand, new(0.2f, 0.18f)), skin);
    }

    /// <summary>A leg in wide trousers gathered at the ankle, a sandal under it.</summary>
    private static void Leg(Sketch s, float x, Vector4 cloth)
    {
        s.Paint(Poly(x - 0.42f, 1.45f, x + 0.42f, 1.45f, x + 0.36f, 0.7f, x + 0.2f, 0.34f, x - 0.18f, 0.34f, x - 0.4f, 0.8f), cloth);
        // The cuff overlaps the trouser hem at 0.34, and the foot and sandal follow, ending at
        // ground level.
        s.Paint(new RoundRect(new(x - 0.2f, 0.26f), new(x + 0.22f, 0.4f), 0.04f), Cream, false);
        s.Paint(new Capsule(new(x, 0.3f), new(x + 0.05f, 0.12f), 0.13f), Skin.Dark(0.08f));
        s.Paint(new RoundRect(new(x - 0.2f, 0), new(x + 0.5f, 0.14f), 0.06f), Hex(0x7a5230));
    }
}
