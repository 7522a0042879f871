/*
 * Draws a figure's head by its HeadKind, facing +X, from shapes offset around one fixed centre.
 * Draw first applies the figure's scale and the head's own scale, then a single switch case lays
 * down the skull or mask, the hair or headgear and the details. Later shapes cover earlier ones,
 * so the order inside a case decides whether an ear or horn seems to grow from behind the head or
 * in front of it. Many cases finish the face through Eyes, while masks, visors and glowing faces
 * place their own. Colours come from the Humanoid, apart from fixed ones such as bone and the
 * shared dark Eye.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Figures;

/// <summary>The heads of the standing figures, centred at (0.02, 0.7) of a 0.85-high figure.</summary>
internal static class Heads
{
    /// <summary>
    /// Shared by pupils, visor slits, sockets and mouth or brow lines, so changing it alters far
    /// more than the Eyes helper.
    /// </summary>
    private static readonly Vector4 Eye = Hex(0x1a1a22);

    /// <summary>
    /// `k` scales figure units to the size wanted, so the offsets below stay in the units of the
    /// 0.85-high figure.
    /// </summary>
    public static void Draw(Sketch s, Humanoid h, float k)
    {
        // No Pop follows in this method, so shapes sketched after it returns are still scaled
        // unless the caller restores the transform.
        s.Scale(k, k, Vector2.Zero);
        // Scaling about a point below the centre keeps the neck end in place while the head grows
        // upward: a headScale of 1.2 alone moves the centre from 0.7 to 0.724 and leaves height
        // 0.58 unchanged.
        s.Scale(h.headScale, h.headScale, new Vector2(0.02f, 0.58f));
        var c = new Vector2(0.02f, 0.7f);
        const float r = 0.15f;
        // Skull, GreatHelm, Hood, Mummy and Headless never use the skin colour, so changing h.skin
        // has no effect on them.
        var face = h.skin;
        switch (h.head)
        {
            case HeadKind.Helmet:
                s.Paint(new Ellipse(c, new(r)), face);
                // The intersection keeps only the part of a slightly larger circle above 0.02,
                // which makes a dome. The rectangle is wider and taller than the circle, so only
                // its lower edge cuts.
                s.Paint(new Intersect(new Ellipse(c + new Vector2(0, 0.01f), new(r * 1.08f)), new RoundRect(c + new Vector2(-0.3f, 0.02f), c + new Vector2(0.3f, 0.3f), 0)), h.metal);
                // The band spans 0 to 0.035 in height and so hides the dome's cut edge at 0.02;
                // the two should move together.
                s.Paint(new RoundRect(c + new Vector2(-r * 1.1f, 0.0f), c + new Vector2(r * 1.1f, 0.035f), 0.015f), h.trim, false);
                s.Paint(new Polygon(c + new Vector2(-0.02f, r), c + new Vector2(0.02f, r * 1.5f), c + new Vector2(-0.1f, r * 1.35f)), h.trim);
                Eyes(s, c + new Vector2(0.06f, -0.04f));
                break;
            case HeadKind.Troll:
                s.Paint(new Ellipse(c + new Vector2(0.02f, 0), new(r * 0.95f, r * 1.1f)), face);
                s.Paint(new Ellipse(c + new Vector2(0.09f, -0.07f), new(0.08f, 0.06f)), face.Dark(0.05f));
                s.Paint(new Polygon(c + new Vector2(0.1f, -0.07f), c + new Vector2(0.12f, 0.0f), c + new Vector2(0.135f, -0.06f)), Hex(0xf4f0e0));
                s.Paint(new Polygon(c + new Vector2(-0.1f, 0.12f), c + new Vector2(0.04f, 0.26f), c + new Vector2(0.08f, 0.14f), c + new Vector2(-0.02f, 0.1f)), h.second);
                // The ear is painted after the face and lies on top of it, unlike the elf's, which
                // goes in first.
                s.Paint(new Polygon(c + new Vector2(-0.12f, 0.03f), c + new Vector2(-0.24f, 0.1f), c + new Vector2(-0.12f, 0.08f)), face);
                Eyes(s, c + new Vector2(0.07f, 0.02f));
                break;
            case HeadKind.Elf:
                // Painted before the face, so the head covers the ear's root and only the point
                // sticks out behind.
                s.Paint(new Polygon(c + new Vector2(-0.1f, 0.02f), c + new Vector2(-0.26f, 0.12f), c + new Vector2(-0.12f, 0.08f)), face);
                s.Paint(new Ellipse(c, new(r * 0.92f, r)), face);
                // The outline goes up the back, over the crown to the forehead and returns along
                // the hairline, leaving the front open. The eye at height -0.02 stays below that
                // hairline.
                s.Paint(new Polygon(c + new Vector2(-0.16f, -0.12f), c + new Vector2(-0.15f, 0.1f), c + new Vector2(0.0f, 0.17f), c + new Vector2(0.15f, 0.08f), c + new Vector2(0.06f, 0.04f), c + new Vector2(-0.06f, 0.02f), c + new Vector2(-0.08f, -0.1f)), h.trim);
                Eyes(s, c + new Vector2(0.07f, -0.02f));
                break;
            case HeadKind.NinjaMask:
                // The whole head takes the cloth colour and the next shape opens a strip of skin
                // from -0.02 to 0.04. The eye at (0.08, 0.01) sits at the strip's middle.
                s.Paint(new Ellipse(c, new(r)), h.main);
                s.Paint(new RoundRect(c + new Vector2(0.0f, -0.02f), c + new Vector2(0.16f, 0.04f), 0.02f), face, false);
                Eyes(s, c + new Vector2(0.08f, 0.01f));
                s.Paint(new Polygon(c + new Vector2(-0.12f, 0.06f), c + new Vector2(-0.32f, 0.12f), c + new Vector2(-0.3f, 0.0f), c + new Vector2(-0.12f, 0.02f)), h.trim);
                break;
            case HeadKind.GreatHelm:
                s.Paint(new RoundRect(c + new Vector2(-0.13f, -0.14f), c + new Vector2(0.14f, 0.15f), 0.07f), h.metal);
                // A dark slit stands in for the eyes, so this case makes no call to Eyes.
                s.Fill(new RoundRect(c + new Vector2(0.02f, 0.0f), c + new Vector2(0.14f, 0.03f), 0.01f), Eye);
                s.Paint(new Capsule(c + new Vector2(0.0f, 0.15f), c + new Vector2(-0.16f, 0.24f), 0.04f, 0.02f), h.trim);
                break;
            case HeadKind.Orc:
            // Both kinds share the head, muzzle, eye and brow; only the orc adds the tusk and the
            // tuft of hair inside the condition.
            case HeadKind.Ape:
                s.Paint(new Ellipse(c, new(r * 1.05f, r)), face);
                s.Paint(new Ellipse(c + new Vector2(0.07f, -0.06f), new(0.08f, 0.06f)), face.Light(0.08f));
                if (h.head == HeadKind.Orc)
                {
                    s.Paint(new Polygon(c + new Vector2(0.08f, -0.08f), c + new Vector2(0.1f, 0.0f), c + new Vector2(0.12f, -0.08f)), Hex(0xf4f0e0));
                    s.Paint(new Polygon(c + new Vector2(-0.1f, 0.12f), c + new Vector2(0.0f, 0.2f), c + new Vector2(0.1f, 0.12f)), h.trim);
                }
                Eyes(s, c + new Vector2(0.07f, 0.02f));
                // The brow runs from 0.06 down to 0.05 towards the front, just above the eye,
                // whose top reaches 0.048.
                s.Fill(new Capsule(c + new Vector2(0.02f, 0.06f), c + new Vector2(0.12f, 0.05f), 0.012f), Eye);
                break;
            case HeadKind.Priest:
                s.Paint(new Ellipse(c, new(r)), face);
                // The polygon cuts the hair out of a larger circle: its far corners lie outside
                // the circle and do not show, while the last three points form the hairline and
                // keep the lower front free. Angel, Horned and the default case use the same
                // method with other hairlines.
                s.Paint(new Intersect(new Ellipse(c, new(r * 1.12f)), new Polygon(c + new Vector2(-0.3f, -0.2f), c + new Vector2(-0.3f, 0.3f), c + new Vector2(0.3f, 0.3f), c + new Vector2(0.2f, 0.05f), c + new Vector2(0.02f, 0.04f), c + new Vector2(-0.04f, -0.2f))), h.second);
                Eyes(s, c + new Vector2(0.08f, -0.02f));
                break;
            case HeadKind.BoneMask:
                s.Paint(new Ellipse(c, new(r)), face);
                s.Paint(new Polygon(c + new Vector2(-0.02f, 0.14f), c + new Vector2(0.17f, 0.08f), c + new Vector2(0.15f, -0.12f), c + new Vector2(0.02f, -0.16f)), Hex(0xeee6d0));
                // A single dark hole in the mask replaces the Eyes call; it must follow the mask
                // or it would be covered.
                s.Fill(new Ellipse(c + new Vector2(0.09f, 0.02f), new(0.025f, 0.03f)), Eye);
                s.Paint(new Polygon(c + new Vector2(-0.06f, 0.12f), c + new Vector2(-0.14f, 0.3f), c + new Vector2(-0.02f, 0.15f)), Hex(0xeee6d0));
                s.Paint(new Polygon(c + new Vector2(0.04f, 0.13f), c + new Vector2(0.08f, 0.3f), c + new Vector2(0.1f, 0.12f)), Hex(0xeee6d0));
                s.Paint(new Polygon(c + new Vector2(-0.12f, 0.0f), c + new Vector2(-0.2f, -0.12f), c + new Vector2(-0.08f, -0.1f)), h.trim);
                break;
            case HeadKind.Wizard:
                s.Paint(new Ellipse(c, new(r)), face);
                s.Paint(new Polygon(c + new Vector2(-0.04f, -0.06f), c + new Vector2(0.12f, -0.08f), c + new Vector2(0.06f, -0.24f)), Hex(0xe8eef8));
                s.Paint(new Polygon(c + new Vector2(-0.2f, 0.06f), c + new Vector2(0.22f, 0.06f), c + new Vector2(-0.06f, 0.36f)), h.main);
                // The brim covers 0.04 to 0.09 and so hides the hat's lower edge at 0.06. The
                // beard was painted before the hat, which keeps the hat on top.
                s.Paint(new RoundRect(c + new Vector2(-0.19f, 0.04f), c + new Vector2(0.2f, 0.09f), 0.02f), h.trim, false);
                Eyes(s, c + new Vector2(0.08f, 0.0f));
                break;
            case HeadKind.Angel:
                s.Paint(new Ellipse(c, new(r)), face);
                s.Paint(new Intersect(new Ellipse(c + new Vector2(-0.01f, 0.01f), new(r * 1.1f)), new Polygon(c + new Vector2(-0.3f, -0.3f), c + new Vector2(-0.3f, 0.3f), c + new Vector2(0.3f, 0.3f), c + new Vector2(0.2f, 0.06f), c + new Vector2(0.0f, 0.05f), c + new Vector2(-0.05f, -0.3f))), Hex(0xf0d070));
                // A full-circle arc makes the halo. Its lowest part, at 0.1 above the centre,
                // overlaps the hair, and being painted later it passes in front.
                s.Paint(new Arc(c + new Vector2(0, 0.2f), 0.1f, 0, MathF.Tau, 0.025f), Hex(0xfff2a0), Hex(0xb08a20), 1.5f, false);
                Eyes(s, c + new Vector2(0.08f, -0.02f));
                break;
            case HeadKind.Dwarf:
                s.Paint(new Ellipse(c, new(r * 1.05f, r * 0.95f)), face);
                s.Paint(new Polygon(c + new Vector2(-0.04f, -0.02f), c + new Vector2(0.16f, -0.03f), c + new Vector2(0.1f, -0.28f), c + new Vector2(-0.02f, -0.22f)), h.second);
                // The helmet is cut at 0.03 and the beard starts near -0.02, which leaves a narrow
                // band for the eye. The eye reaches 0.028 up from the centre and just clears the
                // helmet.
                s.Paint(new Intersect(new Ellipse(c, new(r * 1.12f)), new RoundRect(c + new Vector2(-0.3f, 0.03f), c + new Vector2(0.3f, 0.3f), 0)), h.metal);
                s.Paint(new Polygon(c + new Vector2(-0.1f, 0.1f), c + new Vector2(-0.2f, 0.28f), c + new Vector2(-0.05f, 0.14f)), Hex(0xf4f0e0));
                s.Paint(new Polygon(c + new Vector2(0.1f, 0.1f), c + new Vector2(0.2f, 0.28f), c + new Vector2(0.06f, 0.14f)), Hex(0xf4f0e0));
                Eyes(s, c + new Vector2(0.07f, 0.0f));
                break;
            case HeadKind.Skull:
                s.Paint(new Ellipse(c, new(r * 0.95f, r)), Hex(0xeee8d8));
                s.Paint(new RoundRect(c + new Vector2(0.0f, -0.15f), c + new Vector2(0.12f, -0.06f), 0.03f), Hex(0xe0d8c4));
                s.Fill(new Ellipse(c + new Vector2(0.07f, 0.0f), new(0.035f, 0.04f)), Eye);
                s.Fill(new Ellipse(c + new Vector2(-0.02f, 0.0f), new(0.03f, 0.04f)), Eye);
                // An alpha of zero in glowEyes means no glow, and the sockets stay dark. Only the
                // front socket is lit.
                if (h.glowEyes.W > 0) s.Glow(new Ellipse(c + new Vector2(0.07f, 0.0f), new(0.015f)), h.glowEyes, 0.04f);
                break;
            case HeadKind.Hood:
                s.Paint(new Polygon(c + new Vector2(-0.17f, -0.14f), c + new Vector2(-0.16f, 0.08f), c + new Vector2(-0.02f, 0.22f), c + new Vector2(0.16f, 0.1f), c + new Vector2(0.17f, -0.14f)), h.main);
                // A dark disc takes the place of a face, so the glows that follow are the only
                // features.
                s.Fill(new Ellipse(c + new Vector2(0.06f, -0.03f), new(0.09f, 0.09f)), Hex(0x101018));
                // Unlike the skull, a hood has lit eyes even when glowEyes has zero alpha: green
                // is then used. The second eye repeats the same choice and must be kept in step.
                s.Glow(new Ellipse(c + new Vector2(0.09f, -0.01f), new(0.013f)), h.glowEyes.W > 0 ? h.glowEyes : Hex(0xa0ff80), 0.03f);
                s.Glow(new Ellipse(c + new Vector2(0.03f, -0.01f), new(0.011f)), h.glowEyes.W > 0 ? h.glowEyes : Hex(0xa0ff80), 0.03f);
                break;
            case HeadKind.Bandit:
                s.Paint(new Ellipse(c, new(r)), face);
                s.Paint(new Intersect(new Ellipse(c, new(r * 1.08f)), new RoundRect(c + new Vector2(-0.3f, 0.03f), c + new Vector2(0.3f, 0.3f), 0)), h.trim);
                s.Paint(new Polygon(c + new Vector2(-0.13f, 0.06f), c + new Vector2(-0.26f, -0.04f), c + new Vector2(-0.22f, 0.08f)), h.trim);
                // The cloth's top edge at -0.04 and the headscarf's cut at 0.03 leave a gap that
                // the eye, from -0.028 to 0.028, fits into.
                s.Paint(new RoundRect(c + new Vector2(0.0f, -0.12f), c + new Vector2(0.16f, -0.04f), 0.03f), h.second.Dark(0.3f));
                Eyes(s, c + new Vector2(0.07f, 0.0f));
                break;
            case HeadKind.Mummy:
                s.Paint(new Ellipse(c, new(r)), h.second);
                // Four wrappings rise in steps of 0.065, their back ends at -0.1, -0.035, 0.03 and
                // 0.095, each climbing 0.03 towards the front.
                for (var i = 0; i < 4; i++)
                    s.Fill(new Capsule(c + new Vector2(-0.13f, -0.1f + i * 0.065f), c + new Vector2(0.13f, -0.07f + i * 0.065f), 0.008f), h.second.Dark(0.3f));
                // The colour is fixed here, so glowEyes does not change a mummy.
                s.Glow(new Ellipse(c + new Vector2(0.08f, 0.01f), new(0.015f)), Hex(0xffd040), 0.03f);
                break;
            case HeadKind.Headless:
                // Only a flat neck stump at height 0.6 is drawn; it still follows headScale.
                s.Paint(new Ellipse(c + new Vector2(0, -0.1f), new(0.08f, 0.04f)), Hex(0x8a2030));
                break;
            case HeadKind.Fish:
                s.Paint(new Ellipse(c + new Vector2(0.03f, 0), new(r * 1.15f, r * 0.9f)), face);
                s.Paint(new Polygon(c + new Vector2(-0.1f, 0.1f), c + new Vector2(0.0f, 0.26f), c + new Vector2(0.06f, 0.12f)), h.trim);
                // The fish has its own larger eye: a white disc first, then a pupil of half its
                // radius shifted 0.01 forward.
                s.Fill(new Ellipse(c + new Vector2(0.09f, 0.03f), new(0.03f)), Hex(0xffffff));
                s.Fill(new Ellipse(c + new Vector2(0.1f, 0.03f), new(0.015f)), Eye);
                s.Fill(new Capsule(c + new Vector2(0.08f, -0.06f), c + new Vector2(0.18f, -0.05f), 0.01f), Eye);
                break;
            case HeadKind.Horned:
                // Both horns go in before the face and hair, which cover their roots. The dwarf's
                // horns come after the helmet and lie on top instead.
                s.Paint(new Polygon(c + new Vector2(-0.06f, 0.1f), c + new Vector2(-0.2f, 0.3f), c + new Vector2(-0.02f, 0.14f)), h.trim);
                s.Paint(new Polygon(c + new Vector2(0.06f, 0.1f), c + new Vector2(0.14f, 0.32f), c + new Vector2(0.1f, 0.1f)), h.trim);
                s.Paint(new Ellipse(c, new(r)), face);
                s.Paint(new Intersect(new Ellipse(c, new(r * 1.1f)), new Polygon(c + new Vector2(-0.3f, -0.3f), c + new Vector2(-0.3f, 0.3f), c + new Vector2(0.3f, 0.3f), c + new Vector2(0.2f, 0.05f), c + new Vector2(0.0f, 0.04f), c + new Vector2(-0.06f, -0.3f))), h.second);
                Eyes(s, c + new Vector2(0.08f, -0.01f));
                break;
            // Kinds without a case of their own, HeadKind.Bare among them, get a plain face with
            // hair in the second colour.
            default:
                s.Paint(new Ellipse(c, new(r)), face);
                s.Paint(new Intersect(new Ellipse(c, new(r * 1.06f)), new Polygon(c + new Vector2(-0.3f, -0.3f), c + new Vector2(-0.3f, 0.3f), c + new Vector2(0.3f, 0.3f), c + new Vector2(0.2f, 0.06f), c + new Vector2(0.0f, 0.06f), c + new Vector2(-0.05f, -0.3f))), h.second);
                Eyes(s, c + new Vector2(0.08f, -0.01f));
                break;
        }
    }

    /// <summary>
    /// Draws one eye, as the head is seen from the side, with `at` as its centre. The white glint
    /// sits up and forward inside the pupil and must come second to show. Callers place it after
    /// the face, and after any hair or headgear that could cover it.
    /// </summary>
    private static void Eyes(Sketch s, Vector2 at)
    {
        s.Fill(new Ellipse(at, new(0.022f, 0.028f)), Eye);
        s.Fill(new Ellipse(at + new Vector2(0.006f, 0.01f), new(0.008f)), Hex(0xffffff));
    }
}
