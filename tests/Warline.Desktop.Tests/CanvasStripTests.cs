/*
 * Draws one scene twice, in a single pass and in four horizontal strips of a second canvas, and
 * requires identical bytes. DrawScene is shared by both passes, so a difference can only come from
 * how strips are drawn.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;

namespace Warline.Desktop.Tests;

public class CanvasStripTests
{
    /// <summary>A dithered gradient, overlapping fills, outlined and shaded paint, a glow and a picture: every kind of drawing.</summary>
    private static void DrawScene(Canvas c, Picture stamp)
    {
        c.Gradient(new RoundRect(new(0, 0), new(4, 3), 0), new(0, 0), new(0, 3), new Vector4(0.9f, 0.8f, 0.6f, 1), new Vector4(0.2f, 0.3f, 0.7f, 1));
        c.Fill(new RoundRect(new(0.1f, 0.1f), new(3.5f, 1.2f), 0.2f), new Vector4(0.2f, 0.5f, 0.3f, 1));
        c.Paint(new Ellipse(new(1.5f, 1.5f), new(1.1f, 0.7f)), new Vector4(0.9f, 0.6f, 0.2f, 1), new Vector4(0.1f, 0.1f, 0.1f, 1), 2.5f, true);
        c.Glow(new Capsule(new(0.5f, 2.5f), new(3.2f, 0.4f), 0.05f, 0.1f), new Vector4(1, 1, 0.8f, 0.7f), 12);
        c.Image(new RoundRect(new(2.2f, 1.6f), new(3.6f, 2.8f), 0), stamp);
        c.Fade(0.9f);
    }

    [Fact]
    public void Drawing_in_strips_gives_exactly_the_one_pass_picture()
    {
        var stamp = new Sketch();
        stamp.Fill(new Ellipse(Vector2.Zero, new(0.3f)), new Vector4(0.3f, 0.4f, 1, 0.8f));
        var picture = stamp.Render(96);
        // 96 pixels to a unit with y turned upwards: y = 3 lands on row 0 and y = 0 on row 288, so
        // the 4 by 3 scene fills the canvas exactly.
        var view = new Matrix3x2(96, 0, 0, -96, 0, 3 * 96);
        var whole = new Canvas(384, 288, view);
        DrawScene(whole, picture);
        // The ranges meet without gap or overlap; a row drawn twice would blend its translucent
        // paint twice.
        var strips = new Canvas(384, 288, view);
        // Uneven strips, one a single row, cut through every shape.
        foreach (var (from, to) in new[] { (0, 37), (37, 38), (38, 150), (150, 288) }) DrawScene(strips.Strip(from, to), picture);
        Assert.Equal(whole.ToBytes(), strips.ToBytes());
    }
}
