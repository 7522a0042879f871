/*
 * Checks that Picture.Trim cuts clear borders and moves the pivot to match, so a picture still
 * draws in the same place. Pixels are compared by their offset from the pivot, since their column
 * and row change.
 */
using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Art.Sprites;

namespace Warline.Desktop.Tests;

public class PictureTrimTests
{
    private static Picture Blank(int w, int h, Vector2 pivot) => new(w, h, new byte[w * h * 4], pivot, 96);

    private static void Set(Picture p, int x, int y, byte alpha) => p.rgba[(y * p.width + x) * 4 + 3] = alpha;

    private static byte AlphaAt(Picture p, Vector2 fromPivot)
    {
        var x = (int)(p.pivot.X + fromPivot.X);
        var y = (int)(p.pivot.Y + fromPivot.Y);
        // Outside the picture counts as clear, so a pixel that was cut away still compares equal.
        return x < 0 || y < 0 || x >= p.width || y >= p.height ? (byte)0 : p.rgba[(y * p.width + x) * 4 + 3];
    }

    [Fact]
    public void Trim_keeps_every_pixel_where_it_was_around_the_pivot()
    {
        var p = Blank(40, 30, new Vector2(20, 25));
        Set(p, 10, 5, 200);
        Set(p, 17, 12, 9);
        Set(p, 12, 20, 255);
        // Drawn columns 10 to 17 and rows 5 to 20 make 8 by 16; a pixel more on each side gives 10
        // by 18.
        var t = p.Trim();
        // The drawn box with one clear pixel around it for filtering.
        Assert.Equal((10, 18), (t.width, t.height));
        foreach (var (x, y) in new[] { (10, 5), (17, 12), (12, 20), (11, 5), (0, 0) })
        {
            var offset = new Vector2(x, y) - p.pivot;
            Assert.Equal(AlphaAt(p, offset), AlphaAt(t, offset));
        }
    }

    [Fact]
    public void A_picture_that_is_all_drawn_or_all_clear_stays_as_it_is()
    {
        var full = Blank(3, 2, Vector2.Zero);
        for (var i = 3; i < full.rgba.Length; i += 4) full.rgba[i] = 255;
        // The same object must come back, not an equal copy.
        Assert.Same(full, full.Trim());
        var clear = Blank(5, 5, new Vector2(2, 2));
        Assert.Same(clear, clear.Trim());
    }
    [Fact]
    public void The_field_pieces_come_trimmed_but_the_disc_the_screens_stretch_stays_whole()
    {
        var fx = new FxArt();
        foreach (var path in fx.Sprites.Select(s => s.path).Where(p => p != "fx/disc").Concat(EffectArt.Pieces))
        {
            var p = path.StartsWith("fx/skill/", StringComparison.Ordinal) ? new EffectArt().Make(path)! : fx.Make(path)!;
            // A second trim must find nothing to cut; a smaller result means the piece came with a
            // clear border.
            var again = p.Trim();
            Assert.True((again.width, again.height) == (p.width, p.height), $"{path} keeps a clear border: {p.width}x{p.height}, {again.width}x{again.height} drawn");
        }
        var disc = fx.Make("fx/disc")!;
        Assert.True(disc.Trim().width < disc.width, "the disc is drawn over a box, its clear edge with it");
    }
}
