/*
 * Checks the packer that places rectangles on a page of fixed width and height, using small pages
 * worked out by hand and one large mixed batch. Mixed builds that batch for the overlap test and
 * for the repeat test. A packer keeps what it has placed between calls, so the order of TryPlace
 * and Shorten calls within a test is part of what is tested.
 */
using Warline.Desktop.Render;

namespace Warline.Desktop.Tests;

public class SkylinePackerTests
{
    /// <summary>Sizes like an atlas batch's: many small parts, some wide grounds, a few tall walls, tallest first.</summary>
    private static List<(int w, int h)> Mixed()
    {
        // The fixed seed gives the same sizes on each call, so a failure can be repeated.
        var random = new Random(7);
        var sizes = new List<(int w, int h)>();
        for (var i = 0; i < 600; i++) sizes.Add((random.Next(8, 260), random.Next(8, 240)));
        for (var i = 0; i < 6; i++) sizes.Add((982, 593));
        sizes.Add((147, 670));
        sizes.Add((147, 670));
        return sizes.OrderByDescending(s => s.h).ToList();
    }

    [Fact]
    public void Placed_rectangles_stay_on_the_page_never_overlap_and_report_the_rows_they_use()
    {
        var packer = new SkylinePacker(4096, 4096);
        var placed = new List<(int x, int y, int w, int h)>();
        foreach (var (w, h) in Mixed())
        {
            Assert.True(packer.TryPlace(w, h, out var x, out var y), $"no room for {w} x {h}");
            Assert.InRange(x, 0, 4096 - w);
            Assert.InRange(y, 0, 4096 - h);
            placed.Add((x, y, w, h));
        }
        // Compares each pair once; two rectangles are apart when one ends at or before the other's
        // start on either axis, so touching edges are allowed.
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                var apart = a.x + a.w <= b.x || b.x + b.w <= a.x || a.y + a.h <= b.y || b.y + b.h <= a.y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        Assert.Equal(placed.Max(p => p.y + p.h), packer.usedHeight);
        // Far tighter than shelves: the area placed fills most of the rows used.
        var area = placed.Sum(p => (long)p.w * p.h);
        Assert.True(area > 0.85 * 4096L * packer.usedHeight, $"{area} texels in {packer.usedHeight} rows");
    }

    [Fact]
    public void A_full_page_says_no_and_takes_nothing()
    {
        var packer = new SkylinePacker(100, 50);
        Assert.True(packer.TryPlace(100, 40, out _, out _));
        // Only rows 40 to 50 are left, too few for a height of 20. The refusal must leave them
        // free, which the next call proves by filling them exactly.
        Assert.False(packer.TryPlace(20, 20, out _, out _));
        Assert.True(packer.TryPlace(100, 10, out var x, out var y));
        Assert.Equal((0, 40), (x, y));
        // One too wide by a single texel, one too tall by one, then an empty width and an empty
        // height, each on a fresh page.
        foreach (var (w, h) in new[] { (101, 1), (1, 51), (0, 5), (5, 0) })
            Assert.False(new SkylinePacker(100, 50).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_page_cut_shorter_places_nothing_below_its_new_height_and_never_cuts_into_what_is_placed()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(60, 30, out _, out _));
        packer.Shorten(40);
        Assert.Equal(40, packer.height);
        // A width of 60 fits only above the first rectangle, from row 30, and 30 + 20 passes the
        // new height of 40. The free column of 40 x 40 beside it takes the next one, and 60 x 10
        // then ends exactly at row 40.
        Assert.False(packer.TryPlace(60, 20, out _, out _));
        Assert.True(packer.TryPlace(40, 40, out var x, out var y));
        Assert.Equal((60, 0), (x, y));
        Assert.True(packer.TryPlace(60, 10, out _, out y));
        Assert.Equal(30, y);
        // Rows are in use down to 40, so asking for 10 leaves the height at 40.
        packer.Shorten(10);
        Assert.Equal(40, packer.height);
    }

    [Fact]
    public void The_same_rectangles_in_the_same_order_land_in_the_same_places_on_a_shorter_page()
    {
        // The atlas packs a batch on a full-height trial page, then again on a page cut to its rows.
        var sizes = Mixed();
        var trial = new SkylinePacker(4096, 4096);
        // ToList runs the placements here; a lazy query would leave usedHeight still unset by them
        // when the cut page is made. A refusal is noted as (-1, -1), so one that happens on the
        // cut page alone makes the lists differ.
        var first = sizes.Select(s => trial.TryPlace(s.w, s.h, out var x, out var y) ? (x, y) : (-1, -1)).ToList();
        var cut = new SkylinePacker(4096, trial.usedHeight);
        var second = sizes.Select(s => cut.TryPlace(s.w, s.h, out var x, out var y) ? (x, y) : (-1, -1)).ToList();
        Assert.Equal(first, second);
    }
}
