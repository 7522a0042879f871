using System.Numerics;

namespace Warline.Desktop.Art.Raster;

/// <summary>Colour helpers for the art code: straight (not premultiplied) RGBA as fractions.</summary>
public static class Rgba
{
    public static Vector4 Hex(uint rgb, float a = 1) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    public static Vector4 Dark(this Vector4 c, float k) => new(c.X * (1 - k), c.Y * (1 - k), c.Z * (1 - k), c.W);

    public static Vector4 Light(this Vector4 c, float k) => Mix(c, new Vector4(1, 1, 1, c.W), k);

    public static Vector4 Alpha(this Vector4 c, float a) => c with { W = a };

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    /// <summary>The outline tone of a colour: much darker and a little bluer, never pure black.</summary>
    public static Vector4 Ink(Vector4 c) => new(c.X * 0.22f + 0.03f, c.Y * 0.22f + 0.03f, c.Z * 0.22f + 0.07f, c.W);
}
