using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The two great turtles, one body under two different shells: the fire turtle dark as basalt with
/// a smoking volcano on its back and lava in its seams, the ice turtle pale blue under a crown of
/// ice crystals with icicles hanging from its rim.
/// </summary>
internal static class TurtleFigure
{
    private sealed record Look(Vector4 skin, Vector4 shell, Vector4 plate, Vector4 rim, Vector4 seam, Vector4 eye, Vector2 head);

    private static readonly Look FireLook = new(Hex(0x6a4234), Hex(0x4a3a34), Hex(0x5e4a40), Hex(0x30241f), Hex(0xff7a18), Hex(0xffd040), new(3.3f, 1.5f));
    private static readonly Look IceLook = new(Hex(0x4a6a88), Hex(0x8ac0dc), Hex(0xc0e4f4), Hex(0x5a8aaa), Hex(0xf0ffff), Hex(0x80f0ff), new(2.62f, 1.46f));
    private static readonly Vector2 ShellCentre = new(-0.4f, 0.85f);
    private static readonly Vector2 ShellRadius = new(2.9f, 2.05f);

    public static FigureDef Fire(string name)
    {
        var (f, shell) = Body(name, FireLook, 3.5f);
        // The volcano on its back: a cone of dark rock, lava at its crater and down its sides.
        var cone = Poly(-1.62f, 2.62f, -1.05f, 3.4f, 0.12f, 3.4f, 0.52f, 2.68f);
        shell.Paint(cone, Hex(0x4a3a34));
        shell.Paint(new Intersect(cone, Poly(-0.5f, 2.5f, 0.6f, 2.5f, 0.6f, 3.5f, -0.1f, 3.5f)), Hex(0x3a2c28), false);
        shell.Glow(new Ellipse(new(-0.47f, 3.42f), new(0.55f, 0.1f)), FireLook.seam.Alpha(0.9f), 0.3f);
        shell.Paint(new Ellipse(new(-0.47f, 3.4f), new(0.6f, 0.13f)), FireLook.seam);
        shell.Fill(new Ellipse(new(-0.45f, 3.42f), new(0.36f, 0.06f)), FireLook.eye.Light(0.4f));
        Seam(shell, FireLook.seam, 0.035f, new(-0.8f, 3.34f), new(-0.95f, 3.0f), new(-0.88f, 2.7f));
        Seam(shell, FireLook.seam, 0.03f, new(-0.1f, 3.34f), new(0.05f, 3.0f), new(0.2f, 2.76f));
        foreach (var (x, y, r) in new[] { (-0.7f, 3.7f, 0.16f), (-0.35f, 3.85f, 0.13f), (-0.85f, 3.95f, 0.1f) })
            shell.Glow(new Ellipse(new(x, y), new(r)), Hex(0x6a625e, 0.55f), 0.14f);
        return f;
    }

    public static FigureDef Ice(string name)
    {
        var (f, shell) = Body(name, IceLook, 3.75f);
        // Crystals standing out of the shell, the tallest in the middle.
        foreach (var (x, y, h, lean, w) in new[] { (-2.2f, 2.0f, 0.7f, -0.5f, 0.2f), (1.45f, 2.0f, 0.6f, 0.4f, 0.18f), (-1.4f, 2.55f, 0.9f, -0.35f, 0.24f), (0.6f, 2.6f, 0.8f, 0.25f, 0.24f), (-0.42f, 2.8f, 0.95f, 0.0f, 0.3f) })
            Crystal(shell, new(x, y), h, lean, w);
        // Icicles hang from the rim.
        for (var i = 0; i < 11; i++)
        {
            var x = -3.0f + i * 0.52f;
            var len = 0.16f + 0.1f * MathF.Abs(MathF.Sin(i * 1.9f));
            shell.Paint(Poly(x - 0.07f, 0.64f, x + 0.07f, 0.64f, x + 0.01f, 0.64f - len), Hex(0xe0f8ff), false);
        }
        return f;
    }

    /// <summary>A six-sided ice crystal standing on a point of the shell.</summary>
    private static void Crystal(Sketch s, Vector2 foot, float height, float lean, float width)
    {
        var up = Vector2.Normalize(new Vector2(lean, 1));
        var side = new Vector2(up.Y, -up.X) * width;
        var top = foot + up * height;
        var face = new Polygon(foot - side, top - side, top + up * width * 1.2f, top + side, foot + side);
        s.Glow(face, Hex(0xc0f8ff, 0.5f), 0.1f);
        s.Paint(face, Hex(0xb8f0ff), false);
        s.Fill(new Polygon(foot - side * 0.2f, top - side * 0.2f, top + up * width * 1.2f, top + side, foot + side), Hex(0x80cce8));
        s.Fill(new Polygon(foot - side * 0.8f, top - side * 0.8f, top - side * 0.45f, foot - side * 0.45f), Hex(0xf4ffff));
    }

    private static (FigureDef, Sketch) Body(string name, Look look, float height)
    {
        var f = Figure(name, BodyPlan.Beast, AttackStyle.Bite, height, 2.9f);
        var head = look.head;
        f.parent[(int)Bone.Head] = Bone.Neck;
        f.Pivot(Bone.Mount, -0.4f, 1.2f);
        f.Pivot(Bone.MLegF, 1.4f, 0.95f);
        f.Pivot(Bone.MLegF2, 1.0f, 0.95f);
        f.Pivot(Bone.MLegB, -1.75f, 0.95f);
        f.Pivot(Bone.MLegB2, -2.15f, 0.95f);
        f.Pivot(Bone.Tail, -3.0f, 0.85f);
        f.Pivot(Bone.Neck, 1.7f, 1.1f);
        f.Pivot(Bone.Head, head.X - 0.35f, head.Y);

        Leg(Part(f, Bone.MLegF2, 1), 1.0f, look.skin.Dark(0.2f));
        Leg(Part(f, Bone.MLegB2, 1), -2.15f, look.skin.Dark(0.2f));

        var tail = Part(f, Bone.Tail, 2);
        tail.Paint(Poly(-2.85f, 1.05f, -3.62f, 0.58f, -2.85f, 0.58f), look.skin);

        var neck = Part(f, Bone.Neck, 3);
        neck.Paint(new Capsule(new(1.5f, 1.1f), head - new Vector2(0.45f, 0.05f), 0.56f, 0.42f), look.skin);
        for (var i = 0; i < 3; i++)
        {
            var at = Vector2.Lerp(new(1.9f, 1.12f), head - new Vector2(0.5f, 0.05f), i / 3f);
            neck.Fill(new Arc(at + new Vector2(0.2f, 0), 0.32f, 2.4f, 3.9f, 0.02f), look.skin.Dark(0.3f));
        }

        // The neck comes out from under the shell; the head is in front of its rim.
        var skull = Part(f, Bone.Head, 7);
        skull.Paint(new Ellipse(head + new Vector2(-0.08f, 0.08f), new(0.62f, 0.48f)), look.skin);
        // A hooked beak, the jaw line under it and a heavy brow over the eye.
        skull.Paint(Poly(head.X + 0.22f, head.Y + 0.38f, head.X + 0.62f, head.Y + 0.22f, head.X + 0.74f, head.Y - 0.02f, head.X + 0.6f, head.Y - 0.24f, head.X + 0.24f, head.Y - 0.28f), look.skin.Light(0.08f));
        skull.Fill(new Capsule(head + new Vector2(0.04f, -0.12f), head + new Vector2(0.62f, -0.08f), 0.022f), BossKit.Void);
        skull.Paint(Poly(head.X - 0.2f, head.Y + 0.42f, head.X + 0.36f, head.Y + 0.44f, head.X + 0.34f, head.Y + 0.32f, head.X - 0.14f, head.Y + 0.28f), look.skin.Dark(0.25f));
        Eye(skull, head + new Vector2(0.14f, 0.24f), 0.07f, look.eye);

        var shell = Part(f, Bone.Mount, 5);
        var dome = new Intersect(new Ellipse(ShellCentre, ShellRadius), new RoundRect(new(-4, 0.8f), new(3, 4), 0));
        shell.Paint(dome, look.shell);
        // Plates fanned out from the top of the dome, the seams between them lit.
        var top = ShellCentre + new Vector2(0, ShellRadius.Y * 0.55f);
        for (var i = 0; i < 5; i++)
        {
            var a0 = MathF.PI * (0.1f + i * 0.17f);
            var a1 = a0 + MathF.PI * 0.14f;
            var plate = new Polygon(top + new Vector2(MathF.Cos(a0) * 0.55f, MathF.Sin(a0) * 0.3f), top + new Vector2(MathF.Cos(a0) * 3.2f, MathF.Sin(a0) * 1.4f - 1.4f),
                top + new Vector2(MathF.Cos(a1) * 3.2f, MathF.Sin(a1) * 1.4f - 1.4f), top + new Vector2(MathF.Cos(a1) * 0.55f, MathF.Sin(a1) * 0.3f));
            shell.Paint(new Intersect(dome, plate), look.plate, false);
        }
        shell.Paint(new Intersect(dome, new Ellipse(top, new(0.55f, 0.32f))), look.plate.Light(0.08f), false);
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI * (0.24f + i * 0.17f);
            var from = top + new Vector2(MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.32f);
            var to = from + new Vector2(MathF.Cos(a) * 1.5f, -0.95f);
            Seam(shell, look.seam, 0.022f, from, Vector2.Lerp(from, to, 0.5f) + new Vector2(0.05f, 0), to);
        }
        shell.Paint(new RoundRect(new(-3.35f, 0.6f), new(2.55f, 0.98f), 0.18f), look.rim);
        for (var i = 0; i < 9; i++) shell.Fill(new RoundRect(new(-3.1f + i * 0.64f, 0.7f), new(-2.72f + i * 0.64f, 0.88f), 0.05f), look.rim.Light(0.12f));

        Leg(Part(f, Bone.MLegF, 6), 1.4f, look.skin);
        Leg(Part(f, Bone.MLegB, 6), -1.75f, look.skin);
        return (f, shell);
    }

    /// <summary>A pillar of a leg with a broad foot and three claws.</summary>
    private static void Leg(Sketch s, float x, Vector4 skin)
    {
        s.Paint(new Capsule(new(x, 0.95f), new(x + 0.05f, 0.26f), 0.46f, 0.4f), skin);
        s.Paint(new Ellipse(new(x + 0.08f, 0.14f), new(0.5f, 0.16f)), skin.Dark(0.15f));
        for (var i = 0; i < 3; i++) s.Paint(Poly(x + 0.2f + i * 0.14f, 0.02f, x + 0.36f + i * 0.14f, 0.04f, x + 0.26f + i * 0.14f, 0.14f), Hex(0xe8e0c8));
    }
}
