using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Render;

namespace Warline.Desktop.Tests.Art;

public class DetailTilesTests
{
    /// <summary>The level for a view: never a tile magnified, never shrunk by more than √2 (where filtering still holds).</summary>
    [Theory]
    [InlineData(48f, 0)]
    [InlineData(80f, 0)]
    [InlineData(84f, 1)]
    [InlineData(113f, 1)]
    [InlineData(114f, 2)]
    [InlineData(219f, 3)]
    [InlineData(540f, 6)]
    [InlineData(1080f, 8)]
    [InlineData(5000f, DetailTiles.MaxLevel)]
    public void The_level_is_the_first_as_dense_as_the_view(float view, int level)
    {
        var got = DetailTiles.LevelFor(view, 80);
        Assert.Equal(level, got);
        if (got is 0 or DetailTiles.MaxLevel) return;
        var density = DetailTiles.DensityOf(got, 80);
        Assert.InRange(view / density, 1 / MathF.Sqrt(2) - 1e-3f, 1.001f);
    }

    /// <summary>
    /// A tile holds the ground's own pixels at its place: away from its rim (where edges are found
    /// without the neighbours' pixels) it is the block of the map painted in one piece at that density.
    /// </summary>
    [Fact]
    public void A_tile_is_the_map_painted_at_its_place()
    {
        var size = new Vector2(MapPainter.Width, MapPainter.Height);
        var ppu = DetailTiles.DensityOf(3, 80);
        var key = new TileKey(3, 12, 5);
        const int slot = DetailTiles.Tile + 2;
        var tile = new byte[slot * slot * 4];
        DetailTiles.PaintTile(new MapDetail(), key, size, ppu, 1, tile);
        // The same place inside a larger block started a tile up and to the left.
        const int big = slot + 2 * DetailTiles.Tile;
        var block = new byte[big * big * 4];
        var left = -size.X / 2 + ((key.column - 1) * DetailTiles.Tile - 1) / ppu;
        var top = size.Y / 2 - ((key.row - 1) * DetailTiles.Tile - 1) / ppu;
        MapPainter.PaintArea(block, big, big, left, top, ppu, true);
        var differ = 0;
        for (var y = 2; y < slot - 2; y++)
            for (var x = 2; x < slot - 2; x++)
                for (var c = 0; c < 3; c++)
                    if (Math.Abs(tile[(y * slot + x) * 4 + c] - block[((y + DetailTiles.Tile) * big + x + DetailTiles.Tile) * 4 + c]) > 1) differ++;
        Assert.Equal(0, differ);
    }
}
