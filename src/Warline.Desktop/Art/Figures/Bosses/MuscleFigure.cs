/*
 * Builds the golem from plates and blocks: pivots first, then eight parts in rising Part numbers,
 * from the far arm to the near one. The figure has no wings, so the Wing bone carries the shoulder
 * gun. Order inside a part does much of the work, as plates hide the ends of whatever stands
 * behind them and the rune light is added over dark sockets. Both feet stand on y 0, and
 * coordinates are those of the whole figure rather than of a bone.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The magic colossus: a broad bronze and iron golem on pillar legs, a rune core glowing in its
/// chest, smoke stacks on its back and a long siege gun laid over its shoulder.
/// </summary>
internal static class MuscleFigure
{
    private static readonly Vector4 Bronze = Hex(0xb07a3a), Iron = Hex(0x5e626c), Dark = Hex(0x3a3c44), Rune = Hex(0x60e0ff);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Biped, AttackStyle.Blast, 3.6f, 1.55f);
        f.Pivot(Bone.Body, 0, 1.3f);
        f.Pivot(Bone.Head, -0.18f, 2.9f);
        f.Pivot(Bone.Wing, 0.54f, 3.09f);
        // Hanging the gun's bone from Body makes it follow the torso. Its pivot (0.54, 3.09) is
        // also the centre of the mount and of the bronze disc painted at the end of the gun.
        f.parent[(int)Bone.Wing] = Bone.Body;
        f.Pivot(Bone.ArmF, 0.9f, 2.55f);
        f.Pivot(Bone.ArmB, -0.9f, 2.6f);
        f.Pivot(Bone.LegF, 0.38f, 1.2f);
        f.Pivot(Bone.LegB, -0.46f, 1.2f);

        var armB = Part(f, Bone.ArmB, 0);
        armB.Paint(new Capsule(new(-0.9f, 2.6f), new(-0.8f, 1.7f), 0.3f, 0.27f), Iron.Dark(0.2f));
        armB.Paint(new RoundRect(new(-1.12f, 0.98f), new(-0.5f, 1.66f), 0.12f), Bronze.Dark(0.25f));

        var legB = Part(f, Bone.LegB, 1);
        legB.Paint(new RoundRect(new(-0.8f, 0.28f), new(-0.14f, 1.32f), 0.12f), Iron.Dark(0.2f));
        legB.Paint(new RoundRect(new(-0.98f, 0), new(-0.04f, 0.34f), 0.1f), Bronze.Dark(0.25f));

        var body = Part(f, Bone.Body, 3);
        // The smoke stacks stand behind the shoulders, their smoke drawn faint above them.
        foreach (var x in new[] { -0.95f, -0.62f })
        {
            // Stacks start at y 2.7, below the torso's top edge at 2.9, so the torso painted
            // afterwards hides their feet.
            body.Paint(new RoundRect(new(x - 0.1f, 2.7f), new(x + 0.1f, 3.3f), 0.03f), Dark);
            body.Paint(new RoundRect(new(x - 0.13f, 3.22f), new(x + 0.13f, 3.32f), 0.03f), Bronze.Dark(0.1f));
            body.Glow(new Ellipse(new(x - 0.08f, 3.5f), new(0.1f)), Hex(0xb0b0b0, 0.45f), 0.18f);
        }
        // The dark hip block reaches up to 1.52 and the torso starts at 1.36. That overlap leaves
        // no gap at the waist.
        body.Paint(new RoundRect(new(-0.78f, 1.02f), new(0.8f, 1.52f), 0.1f), Dark);
        var torso = Poly(-0.9f, 1.36f, 0.9f, 1.36f, 1.18f, 2.9f, -1.1f, 2.9f);
        body.Paint(torso, Bronze);
        body.Paint(Poly(-0.62f, 1.5f, 0.64f, 1.5f, 0.8f, 2.2f, -0.72f, 2.2f), Iron);
        body.Paint(new RoundRect(new(-1.14f, 2.72f), new(1.2f, 2.98f), 0.06f), Bronze.Dark(0.15f));
        // Rivets are spaced evenly by index: six along the shoulder rail from x -0.95 to 1.05,
        // then four along the iron plate from -0.5 to 0.58.
        for (var i = 0; i < 6; i++) body.Fill(new Ellipse(new(-0.95f + i * 0.4f, 2.85f), new(0.035f)), Bronze.Light(0.45f));
        for (var i = 0; i < 4; i++) body.Fill(new Ellipse(new(-0.5f + i * 0.36f, 1.6f), new(0.03f)), Iron.Light(0.4f));
        // The rune core, its light running out along the plates.
        body.Glow(new Ellipse(new(0.14f, 2.15f), new(0.26f)), Rune.Alpha(0.8f), 0.3f);
        // The dark disc of radius 0.3 covers the middle of the glow, and the rune disc of 0.22
        // goes on top, which leaves a dark ring 0.08 wide as the socket.
        body.Paint(new Ellipse(new(0.14f, 2.15f), new(0.3f)), Dark, false);
        body.Fill(new Ellipse(new(0.14f, 2.15f), new(0.22f)), Rune);
        body.Fill(new Arc(new(0.14f, 2.15f), 0.14f, 0, MathF.Tau, 0.025f), Hex(0xe0ffff));
        // All three seams begin about 0.27 from the core's centre, inside that dark ring, so the
        // light seems to leak out of the socket. Moving the core means moving these starting
        // points too.
        Seam(body, Rune, 0.018f, new(0.14f, 1.88f), new(0.14f, 1.55f));
        Seam(body, Rune, 0.018f, new(-0.12f, 2.2f), new(-0.7f, 2.35f), new(-0.8f, 2.6f));
        Seam(body, Rune, 0.018f, new(0.4f, 2.22f), new(0.9f, 2.4f));

        var legF = Part(f, Bone.LegF, 4);
        legF.Paint(new RoundRect(new(0.04f, 0.28f), new(0.72f, 1.32f), 0.12f), Iron);
        legF.Paint(new Ellipse(new(0.38f, 0.82f), new(0.14f)), Bronze);
        legF.Fill(new Ellipse(new(0.38f, 0.82f), new(0.06f)), Rune);
        legF.Paint(new RoundRect(new(-0.08f, 0), new(1.0f, 0.36f), 0.1f), Bronze);

        // The head sits back between the shoulders; the gun's mount takes the near one.
        var head = Part(f, Bone.Head, 5);
        head.Paint(new RoundRect(new(-0.52f, 2.8f), new(0.16f, 3.3f), 0.12f), Iron.Light(0.08f));
        head.Paint(Poly(-0.56f, 3.18f, 0.2f, 3.18f, 0.06f, 3.42f, -0.42f, 3.42f), Bronze);
        head.Fill(new RoundRect(new(-0.16f, 2.98f), new(0.16f, 3.1f), 0.03f), BossKit.Void);
        // The glow is smaller than the dark slot on each side, so a black rim remains around the
        // visor's light.
        head.Glow(new RoundRect(new(-0.1f, 3.01f), new(0.13f, 3.07f), 0.02f), Rune, 0.08f);

        var gun = Part(f, Bone.Wing, 6);
        // The gun is drawn level and turned by -0.16 radians around a point close to its pivot.
        // The matrix takes the muzzle's centre from (2.5, 3.08) to about (2.47, 2.76). Barrel,
        // bands, bore and seam all have to come before Pop to share that slope.
        gun.Push(Matrix3x2.CreateRotation(-0.16f, new Vector2(0.5f, 3.08f)));
        gun.Paint(new RoundRect(new(0.45f, 2.9f), new(2.3f, 3.26f), 0.08f), Iron);
        foreach (var x in new[] { 1.0f, 1.5f, 2.0f }) gun.Paint(new RoundRect(new(x - 0.08f, 2.86f), new(x + 0.08f, 3.3f), 0.03f), Bronze);
        gun.Paint(new RoundRect(new(2.2f, 2.82f), new(2.5f, 3.34f), 0.06f), Bronze);
        gun.Fill(new Ellipse(new(2.5f, 3.08f), new(0.06f, 0.15f)), BossKit.Void);
        Seam(gun, Rune, 0.016f, new(0.6f, 3.08f), new(2.1f, 3.08f));
        gun.Pop();
        // The mount is painted after Pop, so it stays square to the shoulder. It spans x 0.1 to
        // 0.98 and hides the breech end of the barrel, which starts at 0.45.
        gun.Paint(new RoundRect(new(0.1f, 2.84f), new(0.98f, 3.34f), 0.12f), Iron.Dark(0.1f));
        gun.Fill(new Ellipse(new(0.54f, 3.09f), new(0.12f)), Bronze.Light(0.1f));

        var armF = Part(f, Bone.ArmF, 7);
        armF.Paint(new Ellipse(new(0.9f, 2.6f), new(0.36f, 0.32f)), Bronze);
        armF.Paint(new Capsule(new(0.94f, 2.45f), new(1.06f, 1.7f), 0.29f, 0.26f), Iron);
        armF.Paint(new Capsule(new(1.06f, 1.7f), new(1.14f, 1.2f), 0.27f, 0.31f), Iron.Light(0.05f));
        armF.Paint(new RoundRect(new(0.82f, 0.62f), new(1.48f, 1.26f), 0.12f), Bronze);
        // Fingers are 0.14 high and stacked 0.18 apart, which leaves gaps of 0.04. They jut 0.06
        // past the fist's edge at 1.48.
        for (var i = 0; i < 3; i++) armF.Paint(new RoundRect(new(1.32f, 0.7f + i * 0.18f), new(1.54f, 0.84f + i * 0.18f), 0.04f), Iron, false);
        return f;
    }
}
