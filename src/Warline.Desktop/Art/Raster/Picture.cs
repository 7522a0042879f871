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
}
