using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;

namespace Warline.Desktop.Render.Effects;

/// <summary>The colours effects are drawn in: covering (premultiplied) or adding light.</summary>
public static class FxColor
{
    /// <summary>A straight colour covering what lies below at an opacity.</summary>
    public static Color Over(Vector4 c, float alpha)
    {
        var a = Math.Clamp(c.W * alpha, 0, 1);
        return new Color(c.X * a, c.Y * a, c.Z * a, a);
    }

    /// <summary>
    /// Light added to what lies below: with the premultiplied blend a colour without alpha adds
    /// itself and covers nothing, so glows brighten the grass instead of greying it.
    /// </summary>
    public static Color Add(Vector4 c, float strength)
    {
        var k = Math.Clamp(strength, 0, 4);
        return new Color(Math.Min(1, c.X * k), Math.Min(1, c.Y * k), Math.Min(1, c.Z * k), 0f);
    }

    /// <summary>
    /// A covering colour and added light in one piece, where both would be drawn with the same
    /// piece in the same place: the blend adds the colours and covers by the first's alpha, as the
    /// two drawn one over the other do (to rounding), at one layer's cost in pixels.
    /// </summary>
    public static Color Both(Color over, Color light) =>
        new(Math.Min(255, over.R + light.R), Math.Min(255, over.G + light.G), Math.Min(255, over.B + light.B), over.A);
}
