/*
 * Build assembles one large beast as a FigureDef: it rewires two bones, places the pivots, then
 * paints a sketch for each bone. Shapes and pivots share one space, in figure units with the
 * ground at zero and the beast facing +x, so a limb and its pivot must be moved together. Between
 * sketches the z given to Part decides what covers what, while inside a sketch later paint covers
 * earlier. Leg draws all four legs, and no state is kept between calls.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;
using static Warline.Desktop.Art.Figures.Bosses.BossKit;

namespace Warline.Desktop.Art.Figures.Bosses;

/// <summary>
/// The tower king: a shaggy, crowned war beast with great tusks, carrying a black tower on its back
/// whose windows burn red and whose battlements fly a banner.
/// </summary>
internal static class TowerKingFigure
{
    private static readonly Vector4 Fur = Hex(0x4a3428), Stone = Hex(0x2c2a34), Mortar = Hex(0x17151c), Ember = Hex(0xff3a30), Gold = Hex(0xe0b040),
        Crimson = Hex(0x8a1a2a), Ivory = Hex(0xeee2c8);

    public static FigureDef Build(string name)
    {
        var f = Figure(name, BodyPlan.Beast, AttackStyle.Bite, 4.95f, 2.5f);
        // The Beast plan hangs Head from Body by default; here Head holds only the jaw, which must
        // follow the skull drawn on Neck.
        f.parent[(int)Bone.Head] = Bone.Neck;
        // Body holds the tower and would by default hang from Root, so it would not follow the
        // trunk on Mount.
        f.parent[(int)Bone.Body] = Bone.Mount;
        f.Pivot(Bone.Mount, 0.2f, 1.8f);
        f.Pivot(Bone.Body, -0.25f, 2.7f);
        f.Pivot(Bone.Neck, 2.05f, 2.1f);
        f.Pivot(Bone.Head, 2.55f, 2.0f);
        f.Pivot(Bone.Tail, -1.9f, 2.15f);
        // Each leg pivot repeats the x passed to Leg below and the 1.25 where Leg starts its
        // pillar; change both, or the leg turns about a point off its hip.
        f.Pivot(Bone.MLegF, 1.45f, 1.25f);
        f.Pivot(Bone.MLegF2, 1.05f, 1.25f);
        f.Pivot(Bone.MLegB, -1.15f, 1.25f);
        f.Pivot(Bone.MLegB2, -1.55f, 1.25f);

        Leg(Part(f, Bone.MLegF2, 1), 1.05f, Fur.Dark(0.25f));
        Leg(Part(f, Bone.MLegB2, 1), -1.55f, Fur.Dark(0.25f));

        var tail = Part(f, Bone.Tail, 2);
        tail.Paint(new Capsule(new(-1.85f, 2.2f), new(-2.3f, 1.5f), 0.09f, 0.06f), Fur.Dark(0.1f));
        tail.Paint(Poly(-2.2f, 1.6f, -2.5f, 1.52f, -2.52f, 1.1f, -2.3f, 1.3f), Fur.Dark(0.3f));

        var body = Part(f, Bone.Mount, 3);
        var trunk = new Ellipse(new(0.2f, 1.85f), new(2.1f, 1.0f));
        body.Paint(trunk, Fur);
        // A shaggy fringe hangs from the belly.
        var fringe = new List<Vector2> { new(-1.7f, 1.35f) };
        // Even points are the hanging tips, varied by the sine, and odd ones the notches at 1.05:
        // i = 2 gives about 0.89, i = 4 about 0.76.
        for (var i = 0; i <= 12; i++) fringe.Add(new Vector2(-1.65f + i * 0.3f, i % 2 == 0 ? 0.82f + 0.08f * MathF.Sin(i) : 1.05f));
        fringe.Add(new Vector2(2.0f, 1.4f));
        body.Paint(new Polygon(fringe.ToArray()), Fur.Dark(0.12f));
        // These strokes come before the cloth, which then hides their upper ends.
        for (var i = 0; i < 7; i++) body.Fill(new Capsule(new(-1.4f + i * 0.45f, 2.3f), new(-1.5f + i * 0.45f, 1.9f), 0.018f), Fur.Light(0.12f));
        // Intersecting with the trunk makes the cloth's top edge follow the curve of the back,
        // although its polygon reaches up to 3.
        body.Paint(new Intersect(trunk, Poly(-1.25f, 2.1f, 1.05f, 2.1f, 1.2f, 3f, -1.4f, 3f)), Crimson, false);
        body.Paint(new Intersect(trunk, new RoundRect(new(-1.4f, 2.06f), new(1.2f, 2.18f), 0)), Gold, false);
        for (var i = 0; i < 9; i++) body.Fill(Poly(-1.2f + i * 0.27f, 2.06f, -1.08f + i * 0.27f, 2.06f, -1.14f + i * 0.27f, 1.92f), Gold);
        body.Paint(new Intersect(trunk, new RoundRect(new(0.6f, 0.5f), new(0.75f, 3), 0)), Gold.Dark(0.2f), false);

        var tower = Part(f, Bone.Body, 4);
        tower.Paint(new RoundRect(new(-1.15f, 2.55f), new(0.65f, 2.86f), 0.06f), Hex(0x4a3020));
        tower.Paint(new RoundRect(new(-1.15f, 2.55f), new(0.65f, 2.62f), 0.02f), Gold, false);
        var wall = Poly(-0.95f, 2.82f, 0.45f, 2.82f, 0.34f, 4.34f, -0.84f, 4.34f);
        tower.Paint(wall, Stone);
        for (var r = 0; r < 6; r++)
        {
            var y = 3.02f + r * 0.22f;
            tower.Fill(new Intersect(wall, new RoundRect(new(-1.2f, y - 0.012f), new(0.7f, y + 0.012f), 0)), Mortar);
            for (var c = 0; c < 3; c++)
            {
                // Odd courses shift by 0.21, half the 0.42 spacing, so the joints stagger like
                // brickwork: -0.7, -0.28, 0.14, then -0.49, -0.07, 0.35. The wall intersection
                // trims whatever passes its sloping sides.
                var x = -0.7f + c * 0.42f + (r % 2) * 0.21f;
                tower.Fill(new Intersect(wall, new RoundRect(new(x - 0.012f, y), new(x + 0.012f, y + 0.22f), 0)), Mortar);
            }
        }
        foreach (var (x, y) in new[] { (-0.52f, 3.14f), (0.02f, 3.56f), (-0.4f, 3.96f) })
        {
            var window = new Union(new RoundRect(new(x - 0.1f, y - 0.16f), new(x + 0.1f, y + 0.06f), 0.01f), new Ellipse(new(x, y + 0.06f), new(0.1f)));
            // The glow goes down first, so the solid window covers its middle and leaves a halo on
            // the stone.
            tower.Glow(window, Ember.Alpha(0.7f), 0.14f);
            tower.Paint(window, Ember, false);
        }
        tower.Paint(new RoundRect(new(-1.0f, 4.28f), new(0.5f, 4.48f), 0.03f), Stone.Light(0.1f));
        // Battlements 0.22 wide at steps of 0.4 leave gaps of 0.18, and they start 0.04 inside the
        // ledge so no seam shows.
        for (var i = 0; i < 4; i++) tower.Paint(new RoundRect(new(-0.98f + i * 0.4f, 4.44f), new(-0.76f + i * 0.4f, 4.68f), 0.02f), Stone.Light(0.1f));
        tower.Paint(new Capsule(new(0.32f, 4.5f), new(0.32f, 4.92f), 0.025f), Hex(0x5a4030));
        tower.Paint(Poly(0.3f, 4.9f, -0.26f, 4.8f, 0.3f, 4.66f), Crimson);

        Leg(Part(f, Bone.MLegF, 6), 1.45f, Fur);
        Leg(Part(f, Bone.MLegB, 6), -1.15f, Fur);

        // The skull, crown and eye sit on Neck, leaving Head free to turn the jaw alone.
        var head = Part(f, Bone.Neck, 7);
        head.Paint(new Ellipse(new(2.5f, 2.25f), new(0.66f, 0.62f)), Fur);
        head.Paint(Poly(2.78f, 2.52f, 3.3f, 2.36f, 3.36f, 1.98f, 3.0f, 1.82f, 2.7f, 1.9f), Fur.Light(0.1f));
        head.Paint(Poly(2.1f, 2.62f, 1.8f, 2.4f, 1.96f, 2.12f, 2.2f, 2.3f), Fur.Dark(0.15f));
        head.Paint(Poly(3.12f, 2.34f, 3.3f, 2.62f, 3.36f, 2.98f, 3.46f, 2.6f, 3.3f, 2.28f), Ivory);
        // The king's crown on the beast's brow.
        head.Paint(Poly(2.26f, 2.74f, 2.22f, 3.08f, 2.38f, 2.92f, 2.52f, 3.16f, 2.66f, 2.94f, 2.84f, 3.1f, 2.84f, 2.72f), Gold);
        foreach (var x in new[] { 2.4f, 2.56f, 2.72f }) head.Fill(new Ellipse(new(x, 2.82f), new(0.035f)), Ember);
        Eye(head, new(2.88f, 2.44f), 0.05f, Ember);

        var jaw = Part(f, Bone.Head, 8);
        jaw.Paint(Poly(2.6f, 1.96f, 3.16f, 1.86f, 3.1f, 1.7f, 2.7f, 1.66f), Fur.Dark(0.2f));
        // The lower tusk is three capsules, each starting at the last one's end point and radius,
        // so the curve tapers without a step.
        jaw.Paint(new Capsule(new(2.78f, 1.92f), new(3.22f, 1.62f), 0.11f, 0.09f), Ivory);
        jaw.Paint(new Capsule(new(3.22f, 1.62f), new(3.56f, 1.84f), 0.09f, 0.06f), Ivory);
        jaw.Paint(new Capsule(new(3.56f, 1.84f), new(3.64f, 2.16f), 0.06f, 0.02f), Ivory);
        return f;
    }

    /// <summary>A pillar of a leg under a fur cuff, with three toenails of bone.</summary>
    private static void Leg(Sketch s, float x, Vector4 fur)
    {
        s.Paint(new Capsule(new(x, 1.25f), new(x + 0.04f, 0.24f), 0.38f, 0.34f), fur);
        s.Paint(new Ellipse(new(x + 0.04f, 0.14f), new(0.4f, 0.15f)), fur.Dark(0.2f));
        for (var i = 0; i < 3; i++) s.Paint(new Ellipse(new(x - 0.14f + i * 0.2f, 0.08f), new(0.08f, 0.06f)), Ivory);
        // The cuff is painted last, and is wider than the pillar, so its ragged edge overlaps the
        // leg on both sides.
        s.Paint(Poly(x - 0.42f, 1.0f, x - 0.3f, 0.72f, x - 0.15f, 0.9f, x, 0.66f, x + 0.15f, 0.9f, x + 0.3f, 0.7f, x + 0.44f, 1.0f), fur.Dark(0.1f));
    }
}
