using System.Numerics;

namespace Warline.Desktop.Art.Raster;

/// <summary>A rendered picture: premultiplied RGBA bytes, the pixel of its pivot and its density.</summary>
public sealed record Picture(int width, int height, byte[] rgba, Vector2 pivot, float ppu);

public static class PictureExtensions
{
    /// <summary>Squeezes a picture vertically (rings seen at a slant), keeping its pivot's row proportional.</summary>
    public static Picture Squash(this Picture p, float k)
    {
        var h = Math.Max(1, (int)(p.height * k));
        var b = new byte[p.width * h * 4];
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Min(p.height - 1, (int)(y / k));
            Buffer.BlockCopy(p.rgba, sy * p.width * 4, b, y * p.width * 4, p.width * 4);
        }
        return new Picture(p.width, h, b, new System.Numerics.Vector2(p.pivot.X, p.pivot.Y * k), p.ppu);
    }

    /// <summary>
    /// Cuts the clear border off a picture, keeping a pixel of it for filtering, and moves the pivot
    /// with it: every clear pixel of a quad still costs a software renderer a shaded pixel.
    /// </summary>
    public static Picture Trim(this Picture p)
    {
        int x0 = p.width, y0 = p.height, x1 = -1, y1 = -1;
        for (var y = 0; y < p.height; y++)
        {
            var row = y * p.width * 4;
            for (var x = 0; x < p.width; x++)
            {
                if (p.rgba[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) return p;
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(p.width - 1, x1 + 1);
        y1 = Math.Min(p.height - 1, y1 + 1);
        var w = x1 - x0 + 1;
        var h = y1 - y0 + 1;
        if (w == p.width && h == p.height) return p;
        var b = new byte[w * h * 4];
        for (var y = 0; y < h; y++) Buffer.BlockCopy(p.rgba, ((y0 + y) * p.width + x0) * 4, b, y * w * 4, w * 4);
        return new Picture(w, h, b, p.pivot - new Vector2(x0, y0), p.ppu);
    }
}
