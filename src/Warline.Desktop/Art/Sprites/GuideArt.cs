/*
 * Draws the map pointer for one path, the MarkerSprite constant that Sprites and Make share, and
 * returns null for others.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>The world map's pointer to the next land to conquer: a gold arrow pointing down at it, with a soft halo.</summary>
public sealed class GuideArt : ISpriteSource
{
    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[]
    {
        new SpriteSpec(Warline.UI.World.WorldGuide.MarkerSprite, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded),
    };

    public Picture? Make(string path)
    {
        if (path != Warline.UI.World.WorldGuide.MarkerSprite) return null;
        var s = new Sketch();
        // The halo goes down first so that the arrow covers its middle.
        s.Glow(new Ellipse(new(0, 0.05f), new(0.36f, 0.4f)), Hex(0xffe080, 0.35f), 0.12f);
        // Seven corners: the shaft is 0.28 wide down to 0.08, where the head widens to 0.6 and
        // runs to its tip at -0.42.
        var arrow = new Polygon(new(-0.14f, 0.42f), new(0.14f, 0.42f), new(0.14f, 0.08f), new(0.3f, 0.08f), new(0, -0.42f), new(-0.3f, 0.08f), new(-0.14f, 0.08f));
        s.Paint(arrow, Hex(0xffc830), Hex(0x4a2a06), 4);
        // The highlight stops at x = 0, which lights the left half alone.
        s.Paint(new Polygon(new(-0.07f, 0.36f), new(0.0f, 0.36f), new(0.0f, 0.02f), new(-0.16f, 0.02f), new(-0.07f, 0.02f)), Hex(0xfff0b0, 0.7f), false);
        return s.Render(160, -0.5f, -0.5f, 0.5f, 0.5f);
    }
}
