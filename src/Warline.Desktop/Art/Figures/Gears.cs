/*
 * Draws what a figure holds as shapes offset from the hand point, with +X ahead of the figure and
 * +Y up. Draw selects a case by gear and by the `behind` flag, so a given item appears for only
 * one value of that flag: Darts, Head and Claw when it is false, the others when it is true.
 * Simple items are sketched in place, while blades, poled weapons, staffs and the throwing star go
 * through helpers that share the degree-based Dir. Within an item the base shape comes first and
 * its details follow, so the order of calls decides what covers what.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>What the hands hold, drawn around the hand of a hanging arm (rest pose).</summary>
public static class Gears
{
    /// <summary>
    /// Turns degrees into a unit vector: 0 is +X and 90 is +Y. Dir(-20) is about (0.94, -0.34),
    /// which is ahead and slightly down.
    /// </summary>
    private static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180));

    /// <summary>
    /// There is no default case, so a gear asked for with the other value of `behind` draws
    /// nothing. A new gear needs its own `when` guard, or it would appear for both values.
    /// </summary>
    internal static void Draw(Sketch s, Humanoid h, Gear g, Vector2 hand, bool near, bool behind)
    {
        // The hand's own metal wins and null falls back to the figure's. Only blades, axe, hammer
        // and the crystal staff use the result; the other metal parts take h.metal directly and
        // ignore a per-hand override.
        var metal = (near ? h.nearMetal : h.farMetal) ?? h.metal;
        // Size affects only Sword, Blades, Axe and Hammer. The other gears keep fixed measures.
        var size = near ? h.nearSize : h.farSize;
        switch (g)
        {
            case Gear.Sword when behind:
            case Gear.Blades when behind:
                Blade(s, h, metal, hand, -20, (g == Gear.Blades ? 0.36f : 0.34f) * size);
                break;
            case Gear.Spear when behind:
            case Gear.Trident when behind:
                // The shaft runs 0.36 behind the hand and 0.62 ahead of it, 0.98 in all, tilted 8
                // degrees upward.
                Pole(s, h, hand - Dir(8) * 0.36f, hand + Dir(8) * 0.62f, g == Gear.Trident);
                break;
            case Gear.Lance when behind:
                s.Paint(new Polygon(hand + new Vector2(-0.2f, 0.02f), hand + new Vector2(0.95f, 0.02f), hand + new Vector2(0.12f, -0.04f), hand + new Vector2(0.1f, 0.08f)), h.metal);
                s.Paint(new Polygon(hand + new Vector2(0.02f, -0.07f), hand + new Vector2(0.12f, 0.0f), hand + new Vector2(0.02f, 0.11f)), h.trim);
                break;
            case Gear.Bow when behind:
                // The bow is laid out upright and turned about the hand as a whole. The Pop at the
                // end of the case must stay paired with this call, or the rotation would carry
                // over to later shapes.
                s.Rotate(-70, hand);
                // The arc's centre lies one radius (0.6) behind the hand, so the middle of the bow
                // passes exactly through the grip.
                s.Paint(new Arc(hand + new Vector2(-0.6f, 0), 0.6f, -55 * MathF.PI / 180, 55 * MathF.PI / 180, 0.035f), h.wood);
                // This is the arc's +55 degree end, about (-0.256, 0.491) from the hand. It
                // repeats the radius and angle used above, so all of them must change together.
                var top = hand + new Vector2(-0.6f + 0.6f * MathF.Cos(55 * MathF.PI / 180), 0.6f * MathF.Sin(55 * MathF.PI / 180));
                // The string's other end mirrors `top` across the hand's height, from +0.491 to
                // -0.491, which meets the arc's -55 degree end.
                s.Fill(new Capsule(top, top with { Y = hand.Y - (top.Y - hand.Y) }, 0.006f), Hex(0xf0f0e0));
                s.Paint(new Capsule(hand + new Vector2(0, -0.05f), hand + new Vector2(0, 0.05f), 0.02f), h.trim, false);
                s.Pop();
                break;
            case Gear.Darts when !behind:
                Star(s, hand + new Vector2(0.05f, 0.02f), 0.06f, h.metal);
                break;
            case Gear.Axe when behind:
                // Length grows with size but thickness only with its square root: at size 1.44 the
                // handle is 1.44 times as tall and 1.2 times as thick.
                s.Paint(new Capsule(hand + new Vector2(-0.03f, -0.1f * size), hand + new Vector2(0.03f, 0.2f * size), 0.018f * MathF.Sqrt(size)), h.wood);
                s.Paint(new Polygon(hand + new Vector2(0.02f, 0.12f * size), hand + new Vector2(0.16f, 0.22f) * size, hand + new Vector2(0.18f, 0.08f) * size, hand + new Vector2(0.02f, 0.06f * size)), metal);
                // Only an axe larger than 1.2 gets this darker second blade on the back. The skin
                // orc_weapon1 sets a near size of 1.3, so it already has both.
                if (size > 1.2f) s.Paint(new Polygon(hand + new Vector2(-0.02f, 0.12f * size), hand + new Vector2(-0.12f, 0.2f) * size, hand + new Vector2(-0.13f, 0.09f) * size, hand + new Vector2(-0.02f, 0.07f * size)), metal.Dark(0.15f));
                break;
            case Gear.HaloStaff when behind:
            case Gear.CrystalStaff when behind:
            case Gear.SkullStaff when behind:
            case Gear.Totem when behind:
            case Gear.FishStaff when behind:
                Staff(s, h, g, hand, metal);
                break;
            case Gear.LightSword when behind:
                s.Paint(new Capsule(hand + new Vector2(0, -0.06f), hand + new Vector2(0, 0.36f), 0.018f), Hex(0xf0d070));
                s.Glow(new Ellipse(hand + new Vector2(0, 0.42f), new(0.05f)), Hex(0xfff0a0, 0.9f), 0.08f);
                s.Paint(new Ellipse(hand + new Vector2(0, 0.42f), new(0.055f)), Hex(0xfff6c0));
                break;
            case Gear.Javelin when behind:
                s.Paint(new Capsule(hand + new Vector2(-0.12f, -0.2f), hand + new Vector2(0.12f, 0.36f), 0.016f), h.wood);
                s.Paint(new Polygon(hand + new Vector2(0.1f, 0.34f), hand + new Vector2(0.17f, 0.48f), hand + new Vector2(0.15f, 0.32f)), h.metal);
                break;
            case Gear.Knife when behind:
                Blade(s, h, metal, hand, -55, 0.2f);
                break;
            case Gear.Hammer when behind:
                s.Paint(new Capsule(hand + new Vector2(-0.02f, -0.12f), hand + new Vector2(0.06f, 0.4f * size), 0.022f), h.wood);
                // Handle and head scale together: the head spans 0.34 to 0.5 times size in height,
                // so it encloses the handle's end at 0.4 times size.
                var head = hand + new Vector2(0.07f, 0.42f * size);
                s.Paint(new RoundRect(head + new Vector2(-0.13f, -0.08f) * size, head + new Vector2(0.13f, 0.08f) * size, 0.03f), metal);
                break;
            case Gear.Club when behind:
                s.Paint(new Capsule(hand + new Vector2(0, -0.04f), hand + new Vector2(0.1f, 0.34f), 0.025f, 0.06f), Hex(0xe8e0c8));
                break;
            case Gear.Head when !behind:
                s.Paint(new Ellipse(hand + new Vector2(0.04f, 0.05f), new(0.075f)), Hex(0x9ab088));
                s.Fill(new Ellipse(hand + new Vector2(0.07f, 0.07f), new(0.014f)), Hex(0x202020));
                break;
            case Gear.Claw when !behind:
                // Roots step by 0.03 and tips by 0.04, so the three claws spread slightly towards
                // their points.
                for (var i = 0; i < 3; i++)
                    s.Paint(new Polygon(hand + new Vector2(0.02f, -0.02f + i * 0.03f), hand + new Vector2(0.13f, -0.05f + i * 0.04f), hand + new Vector2(0.03f, 0.01f + i * 0.03f)), Hex(0xf0ead8));
                break;
        }
    }

    /// <summary>
    /// `len` is measured from the hand to the tip and must exceed 0.05, since the taper starts that
    /// far before the tip.
    /// </summary>
    private static void Blade(Sketch s, Humanoid h, Vector4 metal, Vector2 hand, float deg, float len)
    {
        var d = Dir(deg);
        // The direction turned by 90 degrees, used to lay out widths on both sides of the blade.
        var n = new Vector2(-d.Y, d.X);
        var tip = hand + d * len;
        s.Paint(new Polygon(hand + n * 0.03f, tip - d * 0.05f + n * 0.03f, tip, tip - d * 0.05f - n * 0.03f, hand - n * 0.03f), metal);
        s.Paint(new Capsule(hand + d * 0.03f + n * 0.07f, hand + d * 0.03f - n * 0.07f, 0.018f), h.trim);
    }

    /// <summary>
    /// `a` is the butt and `b` the end that carries the head. They must differ, because normalizing
    /// a zero-length vector gives NaN coordinates.
    /// </summary>
    private static void Pole(Sketch s, Humanoid h, Vector2 a, Vector2 b, bool trident)
    {
        s.Paint(new Capsule(a, b, 0.018f), h.wood);
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X);
        if (trident)
        {
            foreach (var side in new[] { -1f, 0f, 1f })
                s.Paint(new Polygon(b + n * (0.05f * side) - d * 0.02f, b + n * (0.05f * side) + d * 0.16f, b + n * (0.05f * side + 0.02f)), h.metal);
            // The crossbar comes after the prongs to cover their roots, and the return keeps the
            // spear's head off a trident.
            s.Paint(new Capsule(b - n * 0.06f, b + n * 0.06f, 0.015f), h.metal);
            return;
        }
        // The point reaches 0.16 past `b`, so a spear held by Draw extends 0.78 from the hand.
        s.Paint(new Polygon(b - n * 0.045f, b + d * 0.16f, b + n * 0.045f, b - d * 0.03f), h.metal);
        s.Paint(new Capsule(b - d * 0.04f - n * 0.03f, b - d * 0.04f + n * 0.03f, 0.015f), h.trim, false);
    }

    private static void Staff(Sketch s, Humanoid h, Gear g, Vector2 hand, Vector4 metal)
    {
        // The shaft is 0.88 tall whatever the hand's size, and each head below is placed from
        // `top`, so moving `top` moves the head along.
        var bottom = hand + new Vector2(-0.02f, -0.26f);
        var top = hand + new Vector2(0.02f, 0.62f);
        s.Paint(new Capsule(bottom, top, 0.02f), g == Gear.SkullStaff ? Hex(0x4a3a30) : h.wood);
        switch (g)
        {
            case Gear.HaloStaff:
                s.Glow(new Ellipse(top + new Vector2(0, 0.08f), new(0.08f)), Hex(0xfff0a0, 0.6f), 0.06f);
                s.Paint(new Arc(top + new Vector2(0, 0.08f), 0.09f, 0, MathF.Tau, 0.028f), Hex(0xffe070), Hex(0x9a7010), 1.5f, false);
                s.Paint(new Capsule(top + new Vector2(0, -0.02f), top + new Vector2(0, 0.18f), 0.014f), Hex(0xffe070));
                break;
            case Gear.CrystalStaff:
                s.Glow(new Ellipse(top + new Vector2(0, 0.09f), new(0.05f)), h.crystal.Alpha(0.9f), 0.1f);
                // The metal setting appears only when the hand's metal differs in value from the
                // figure's; an override of the same colour draws none. The arc leaves a gap at the
                // bottom, and the crystal painted next lies over it.
                if (metal != h.metal) s.Paint(new Arc(top + new Vector2(0, 0.08f), 0.1f, -0.6f, MathF.PI + 0.6f, 0.02f), metal, false);
                s.Paint(new Polygon(top + new Vector2(0, -0.02f), top + new Vector2(0.07f, 0.08f), top + new Vector2(0, 0.22f), top + new Vector2(-0.07f, 0.08f)), h.crystal);
                s.Fill(new Polygon(top + new Vector2(0, 0.0f), top + new Vector2(0.03f, 0.08f), top + new Vector2(0, 0.18f)), Hex(0xf0ffff));
                break;
            case Gear.SkullStaff:
                s.Glow(new Ellipse(top + new Vector2(0.02f, 0.06f), new(0.05f)), Hex(0x80ff60, 0.7f), 0.08f);
                s.Paint(new Ellipse(top + new Vector2(0.02f, 0.07f), new(0.07f, 0.065f)), Hex(0xeee8d8));
                s.Fill(new Ellipse(top + new Vector2(0.045f, 0.07f), new(0.016f, 0.02f)), Hex(0x203020));
                s.Fill(new Ellipse(top + new Vector2(0.0f, 0.07f), new(0.014f, 0.02f)), Hex(0x203020));
                break;
            case Gear.Totem:
                for (var i = 0; i < 2; i++)
                {
                    // Block centres are 0.11 apart and each block is 0.1 tall, which leaves a gap
                    // of 0.01 between the two.
                    var c = top + new Vector2(0, 0.02f + i * 0.11f);
                    s.Paint(new RoundRect(c + new Vector2(-0.06f, -0.05f), c + new Vector2(0.06f, 0.05f), 0.02f), i == 0 ? h.trim : Hex(0xb04030));
                    s.Fill(new RoundRect(c + new Vector2(0.0f, 0.0f), c + new Vector2(0.05f, 0.02f), 0.005f), Hex(0x201810));
                }
                s.Paint(new Polygon(top + new Vector2(-0.06f, 0.2f), top + new Vector2(-0.16f, 0.3f), top + new Vector2(-0.04f, 0.26f)), Hex(0xf0f0e0));
                s.Paint(new Polygon(top + new Vector2(0.06f, 0.2f), top + new Vector2(0.16f, 0.3f), top + new Vector2(0.04f, 0.26f)), Hex(0xf0f0e0));
                break;
            case Gear.FishStaff:
                s.Glow(new Ellipse(top + new Vector2(0, 0.06f), new(0.05f)), Hex(0x60ffd0, 0.7f), 0.08f);
                s.Paint(new Arc(top + new Vector2(0, 0.08f), 0.07f, 0.2f, MathF.PI - 0.2f, 0.025f), h.metal);
                s.Paint(new Ellipse(top + new Vector2(0, 0.06f), new(0.035f)), Hex(0x60e0c0));
                break;
        }
    }

    /// <summary>
    /// Eight corners alternate between `r` and 0.38 of `r`, giving four spikes. With the darts'
    /// radius of 0.06 the inner corners sit at about 0.023.
    /// </summary>
    public static void Star(Sketch s, Vector2 c, float r, Vector4 col)
    {
        var pts = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            // The eighth-of-pi offset puts the first spike at 22.5 degrees, so the star is tilted
            // off the axes. The angle is in radians here and is converted back for Dir.
            var a = i * MathF.PI / 4 + MathF.PI / 8;
            pts[i] = c + Dir(a * 180 / MathF.PI) * (i % 2 == 0 ? r : r * 0.38f);
        }
        s.Paint(new Polygon(pts), col);
        s.Fill(new Ellipse(c, new(r * 0.18f)), Hex(0x303040));
    }
}
