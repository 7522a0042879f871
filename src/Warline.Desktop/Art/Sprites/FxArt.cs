using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The small shared pictures of the field: shadows, side rings, stars, glows, badges, flashes.</summary>
public sealed class FxArt : ISpriteSource
{
    public IEnumerable<string> Paths => new[] { "fx/shadow", "fx/ring", "fx/star", "fx/glow", "fx/badge", "fx/slash", "fx/disc" };

    public Picture? Make(string path)
    {
        var s = new Sketch();
        switch (path)
        {
            case "fx/shadow":
                // A soft ellipse one unit wide; scaled per unit.
                s.Glow(new Ellipse(Vector2.Zero, new(0.3f, 0.07f)), Hex(0x000000, 0.42f), 0.18f);
                break;
            case "fx/ring":
                s.Fill(new Arc(Vector2.Zero, 0.5f, 0, MathF.Tau, 0.06f), Hex(0xffffff));
                return s.Render(96).Squash(0.3f);
            case "fx/star":
                Figures.Gears.Star(s, Vector2.Zero, 0.08f, Hex(0xffe040));
                break;
            case "fx/glow":
                s.Glow(new Ellipse(Vector2.Zero, new(0.05f)), Hex(0xffffff, 1f), 0.45f);
                break;
            case "fx/badge":
                s.Paint(new Ellipse(Vector2.Zero, new(0.11f)), Hex(0xffffff), Hex(0x141820), 2.5f, false);
                break;
            case "fx/disc":
                s.Fill(new Ellipse(Vector2.Zero, new(0.5f)), Hex(0xffffff));
                break;
            case "fx/slash":
                s.Glow(new Arc(Vector2.Zero, 0.45f, -1.2f, 1.2f, 0.05f), Hex(0xffffff, 0.8f), 0.05f);
                s.Fill(new Arc(Vector2.Zero, 0.45f, -1.0f, 1.0f, 0.04f), Hex(0xffffff));
                break;
            default:
                return null;
        }
        return s.Render(96);
    }
}
