/*
 * Draws one dragon in two colourings. Red and Black each fill a Look and hand it to Build, which
 * sets the bone pivots and then paints the figure part by part, with Part numbers running from 0
 * for the far wing to 7 for the near one. Wing, HindLeg and Arm are each called twice, once per
 * side, and the far side gets the darker hide. Shapes and pivots share one set of figure
 * coordinates, with x growing towards the head and y upwards, so a limb and its pivot have to be
 * moved together.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The dragon Dorck in flight: great bat wings spread over a long neck and a spade tail, hind legs
/// hanging. The red one burns gold and orange; the black one is obsidian with violet light, more
/// horned and spiked, its wings torn.
/// </summary>
internal static class DorckFigure
{
    /// <summary>
    /// The colours apply to both dragons alike, while black selects differences in shape: more
    /// spikes, three extra horns and holes in the wings. It also switches the spikes and the tail
    /// spade from darkened hide to horn colour.
    /// </summary>
    private sealed record Look(Vector4 hide, Vector4 belly, Vector4 membrane, Vector4 vein, Vector4 horn, Vector4 eye, Vector4 glow, bool black);

    public static FigureDef Red(string name) =>
        Build(name, new Look(Hex(0xb02a20), Hex(0xe8b060), Hex(0xd04a32), Hex(0xf08a50), Hex(0xeee0c8), Hex(0xffe040), Hex(0xff9020), false));

    public static FigureDef Black(string name) =>
        Build(name, new Look(Hex(0x2a2632), Hex(0x5e5470), Hex(0x3e2e52), Hex(0x8a4ab0), Hex(0xe0dcd0), Hex(0xd080ff), Hex(0xb060ff), true));

    private static FigureDef Build(string name, Look look)
    {
        var f = Figure(name, BodyPlan.Dragon, AttackStyle.Bite, 4.35f, 1.7f);
        f.floats = true;
        // Both wings are drawn on the one Wing bone, which is hung from the torso's bone here.
        // Their common pivot at x 0.15 lies between the two shoulders, drawn at 0.2 and 0.1.
        f.parent[(int)Bone.Wing] = Bone.Mount;
        f.Pivot(Bone.Mount, 0, 1.6f);
        f.Pivot(Bone.Neck, 0.75f, 1.85f);
        f.Pivot(Bone.Head, 2.2f, 3.1f);
        f.Pivot(Bone.Tail, -0.9f, 1.55f);
        f.Pivot(Bone.Wing, 0.15f, 2.05f);
        f.Pivot(Bone.MLegF, 0.6f, 1.4f);
        f.Pivot(Bone.MLegF2, 0.45f, 1.42f);
        f.Pivot(Bone.MLegB, -0.5f, 1.35f);
        f.Pivot(Bone.MLegB2, -0.65f, 1.38f);

        // The far wing reaches forward over the neck, the near one back over the tail.
        Wing(Part(f, Bone.Wing, 0), look, new(0.2f, 2.1f), new(0.55f, 3.1f), new(0.9f, 3.8f),
            new(0.3f, 4.3f), new(-0.3f, 3.9f), new(-0.5f, 3.1f), new(-0.1f, 2.3f), 0.2f);
        // The shoulder passed in repeats the MLegF2 pivot, so the limb turns about its own root.
        // The other three leg calls follow the same rule with their own pivots.
        Arm(Part(f, Bone.MLegF2, 1), new(0.45f, 1.42f), look.hide.Dark(0.25f), look.horn);
        HindLeg(Part(f, Bone.MLegB2, 1), new(-0.65f, 1.38f), look.hide.Dark(0.25f), look.horn);

        var tail = Part(f, Bone.Tail, 2);
        // The tail is a chain of capsules in which each starts at the point and radius where the
        // last one ended (0.32, 0.22, 0.15, 0.08). Changing one end alone would leave a step in
        // the outline.
        tail.Paint(new Capsule(new(-0.8f, 1.58f), new(-1.6f, 1.2f), 0.32f, 0.22f), look.hide);
        tail.Paint(new Capsule(new(-1.6f, 1.2f), new(-2.2f, 0.96f), 0.22f, 0.15f), look.hide);
        tail.Paint(new Capsule(new(-2.2f, 0.96f), new(-2.7f, 1.06f), 0.15f, 0.08f), look.hide);
        tail.Paint(Poly(-2.66f, 1.06f, -2.92f, 1.36f, -3.12f, 1.1f, -2.96f, 0.86f), look.black ? look.horn : look.hide.Dark(0.2f));
        Spikes(tail, new(-1.9f, 1.18f), new(-1.0f, 1.6f), look.black ? 5 : 3, 0.16f, new(0.1f, 1), look.black ? look.horn : look.hide.Dark(0.3f));

        var body = Part(f, Bone.Mount, 3);
        // The torso is laid out level and tilted by 0.2 radians about the Mount pivot, which lifts
        // the chest: the front tip (1.0, 1.6) goes to about (0.98, 1.8), near the neck's pivot.
        // The belly and back spikes are drawn before Pop so that they tilt with it.
        body.Push(Matrix3x2.CreateRotation(0.2f, new Vector2(0, 1.6f)));
        var torso = new Ellipse(new(0, 1.6f), new(1.0f, 0.5f));
        body.Paint(torso, look.hide);
        // Clipping the low belly ellipse to the torso keeps the pale band inside the body's
        // outline, whatever the overlap below.
        body.Paint(new Intersect(torso, new Ellipse(new(0.1f, 1.2f), new(1.0f, 0.36f))), look.belly, false);
        for (var i = 0; i < 5; i++) body.Fill(new Capsule(new(-0.5f + i * 0.25f, 1.16f), new(-0.45f + i * 0.25f, 1.32f), 0.012f), look.belly.Dark(0.3f));
        Spikes(body, new(-0.8f, 1.98f), new(0.6f, 2.06f), look.black ? 6 : 4, look.black ? 0.22f : 0.15f, new(0, 1), look.black ? look.horn : look.hide.Dark(0.3f));
        body.Pop();

        var neck = Part(f, Bone.Neck, 4);
        neck.Paint(new Capsule(new(0.7f, 1.82f), new(1.3f, 2.45f), 0.38f, 0.3f), look.hide);
        neck.Paint(new Capsule(new(1.3f, 2.45f), new(1.8f, 2.94f), 0.3f, 0.24f), look.hide);
        neck.Paint(new Capsule(new(1.8f, 2.94f), new(2.2f, 3.1f), 0.24f, 0.2f), look.hide);
        neck.Paint(new Capsule(new(1.0f, 1.85f), new(1.86f, 2.72f), 0.1f, 0.07f), look.belly, false);
        Spikes(neck, new(0.9f, 2.2f), new(1.95f, 3.2f), 4, 0.14f, new(-0.7f, 1), look.black ? look.horn : look.hide.Dark(0.3f));

        var head = Part(f, Bone.Head, 5);
        // Horns swept back: two for the red, a crown of four and a nose horn for the black.
        head.Paint(Poly(2.1f, 3.36f, 1.62f, 3.86f, 2.28f, 3.4f), look.horn);
        head.Paint(Poly(2.24f, 3.34f, 1.94f, 3.94f, 2.42f, 3.4f), look.horn.Dark(0.12f));
        if (look.black)
        {
            head.Paint(Poly(2.0f, 3.26f, 1.5f, 3.5f, 2.06f, 3.38f), look.horn);
            head.Paint(Poly(2.4f, 3.36f, 2.32f, 3.8f, 2.56f, 3.38f), look.horn);
            head.Paint(Poly(2.76f, 3.3f, 2.86f, 3.56f, 2.92f, 3.26f), look.horn);
        }
        // The skull is painted after the horns so that it covers their roots.
        head.Paint(Poly(1.98f, 3.18f, 2.12f, 3.42f, 2.5f, 3.44f, 2.98f, 3.28f, 3.06f, 3.14f, 2.9f, 3.04f, 2.4f, 3.06f), look.hide);
        // The mouth's glow lies between skull and jaw in paint order, so the jaw painted next
        // hides its lower part and the light seems to come from the throat.
        head.Glow(new Ellipse(new(2.86f, 2.98f), new(0.1f, 0.05f)), look.glow.Alpha(0.8f), 0.12f);
        head.Paint(Poly(2.02f, 3.1f, 2.38f, 3.02f, 2.92f, 2.98f, 2.9f, 2.88f, 2.4f, 2.84f, 2.1f, 2.96f), look.hide.Dark(0.15f));
        for (var i = 0; i < 4; i++) head.Fill(Poly(2.5f + i * 0.1f, 3.05f, 2.54f + i * 0.1f, 2.97f, 2.58f + i * 0.1f, 3.05f), Hex(0xf8f4e8));
        Eye(head, new(2.46f, 3.28f), 0.05f, look.eye);
        head.Fill(new Ellipse(new(2.96f, 3.2f), new(0.025f, 0.015f)), BossKit.Void);

        HindLeg(Part(f, Bone.MLegB, 6), new(-0.5f, 1.35f), look.hide, look.horn);
        Arm(Part(f, Bone.MLegF, 6), new(0.6f, 1.4f), look.hide, look.horn);
        Wing(Part(f, Bone.Wing, 7), look, new(0.1f, 2.05f), new(-0.2f, 3.1f), new(-0.5f, 3.9f),
            new(-1.8f, 4.1f), new(-2.4f, 3.3f), new(-2.2f, 2.4f), new(-1.0f, 1.95f), 0);
        return f;
    }

    /// <summary>A bat wing: arm bones from shoulder to wrist, fingers to four tips, the membrane scalloped between them.</summary>
    private static void Wing(Sketch s, Look look, Vector2 shoulder, Vector2 elbow, Vector2 wrist, Vector2 t1, Vector2 t2, Vector2 t3, Vector2 t4, float shade)
    {
        // Gives the sagging point of the membrane between two tips: their midpoint, pulled 22
        // percent of the way to the wrist. On the near wing t1 (-1.8, 4.1) and t2 (-2.4, 3.3) have
        // the midpoint (-2.1, 3.7), which moves to about (-1.75, 3.74).
        Vector2 Dip(Vector2 a, Vector2 b) => Vector2.Lerp(a, b, 0.5f) + (wrist - Vector2.Lerp(a, b, 0.5f)) * 0.22f;
        var membrane = new Polygon(shoulder, elbow, wrist, t1, Dip(t1, t2), t2, Dip(t2, t3), t3, Dip(t3, t4), t4, Dip(t4, shoulder));
        // The tears are cut from the shape itself, so what lies behind the wing shows through.
        // Their centres sit on the lines from the wrist to t2 and t3, and the fingers painted
        // later still span the holes.
        Shape sail = membrane;
        // The black dragon's wings are torn through.
        if (look.black)
            sail = new Intersect(membrane, new Inverted(new Union(new Ellipse(Vector2.Lerp(wrist, t2, 0.62f), new(0.14f, 0.1f)), new Ellipse(Vector2.Lerp(wrist, t3, 0.75f), new(0.1f, 0.13f)))));
        s.Paint(sail, look.membrane.Dark(shade));
        // Only the panels between t1 and t3 take the vein colour. The clip is against sail rather
        // than membrane, since otherwise this layer would fill the tears again.
        s.Paint(new Intersect(sail, new Polygon(wrist, t1, Dip(t1, t2), t2, Dip(t2, t3), t3, Vector2.Lerp(wrist, t3, 0.4f))), look.vein.Dark(shade), false);
        // Fingers are 0.1 darker than the arm bones, which sets them off from the limb: 0.1 on the
        // near wing and 0.3 on the far one.
        foreach (var t in new[] { t1, t2, t3, t4 }) s.Paint(new Capsule(wrist, t, 0.045f, 0.02f), look.hide.Dark(shade + 0.1f));
        s.Paint(new Capsule(shoulder, elbow, 0.1f, 0.08f), look.hide.Dark(shade));
        s.Paint(new Capsule(elbow, wrist, 0.08f, 0.06f), look.hide.Dark(shade));
        s.Paint(Poly(wrist.X - 0.04f, wrist.Y, wrist.X + 0.1f, wrist.Y + 0.2f, wrist.X + 0.06f, wrist.Y - 0.02f), look.horn);
    }

    /// <summary>
    /// Every point is an offset from the hip, so one routine serves both legs. The claws reach 1.02
    /// below it, which for the near hip at 1.35 leaves them hanging at y 0.33, clear of the ground
    /// line at 0.
    /// </summary>
    private static void HindLeg(Sketch s, Vector2 hip, Vector4 hide, Vector4 claw)
    {
        s.Paint(new Ellipse(hip + new Vector2(0, -0.05f), new(0.3f, 0.36f)), hide);
        s.Paint(new Capsule(hip + new Vector2(0.05f, -0.3f), hip + new Vector2(0.2f, -0.8f), 0.13f, 0.1f), hide);
        s.Paint(new Capsule(hip + new Vector2(0.2f, -0.8f), hip + new Vector2(0.42f, -0.86f), 0.09f, 0.07f), hide);
        for (var i = 0; i < 3; i++) s.Paint(Poly(hip.X + 0.34f + i * 0.08f, hip.Y - 0.84f, hip.X + 0.44f + i * 0.08f, hip.Y - 1.02f, hip.X + 0.4f + i * 0.08f, hip.Y - 0.82f), claw);
    }

    /// <summary>
    /// Works like HindLeg but measures from the shoulder, with a shorter reach: the claw tips end
    /// 0.5 below it.
    /// </summary>
    private static void Arm(Sketch s, Vector2 shoulder, Vector4 hide, Vector4 claw)
    {
        s.Paint(new Capsule(shoulder, shoulder + new Vector2(0.2f, -0.42f), 0.12f, 0.09f), hide);
        s.Paint(new Capsule(shoulder + new Vector2(0.2f, -0.42f), shoulder + new Vector2(0.38f, -0.38f), 0.08f, 0.06f), hide);
        for (var i = 0; i < 3; i++) s.Paint(Poly(shoulder.X + 0.34f + i * 0.06f, shoulder.Y - 0.36f, shoulder.X + 0.46f + i * 0.06f, shoulder.Y - 0.5f, shoulder.X + 0.4f + i * 0.06f, shoulder.Y - 0.34f), claw);
    }
}
