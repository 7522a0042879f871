/*
 * Paints a shield around the point c in the wearer's colours, either tall or round, layering
 * smaller shapes over larger ones so that each lower layer shows as a rim.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Art.Figures;

internal static class Shields
{
    public static void Draw(Sketch s, Humanoid h, Vector2 c, bool tower)
    {
        if (tower)
        {
            s.Paint(new RoundRect(c + new Vector2(-0.12f, -0.22f), c + new Vector2(0.12f, 0.2f), 0.05f), h.main.Dark(0.1f));
            s.Paint(new RoundRect(c + new Vector2(-0.09f, -0.19f), c + new Vector2(0.09f, 0.17f), 0.04f), h.second);
            s.Paint(new Capsule(c + new Vector2(0, -0.15f), c + new Vector2(0, 0.13f), 0.02f), h.trim, false);
            return;
        }
        s.Paint(new Ellipse(c, new(0.17f)), h.metal.Dark(0.1f));
        s.Paint(new Ellipse(c, new(0.13f)), h.main);
        // A full turn has no ends; the band covers radii 0.14 to 0.16, inside the metal rim.
        s.Paint(new Arc(c, 0.15f, 0, MathF.Tau, 0.02f), h.trim, Rgba.Ink(h.trim), 1.2f, false);
        s.Paint(new Ellipse(c, new(0.045f)), h.metal);
    }
}
