using Microsoft.Xna.Framework;
using CoreColor = Warline.Platform.Color;

namespace Warline.Desktop.Render;

internal static class Colors
{
    /// <summary>A rules colour as the premultiplied colour the sprite batch blends with.</summary>
    public static Color Pre(CoreColor c, float alpha = 1)
    {
        var a = Math.Clamp(c.a * alpha, 0, 1);
        return new Color(Math.Clamp(c.r, 0, 1) * a, Math.Clamp(c.g, 0, 1) * a, Math.Clamp(c.b, 0, 1) * a, a);
    }

    public static Color Pre(float r, float g, float b, float a) => new(r * a, g * a, b * a, a);
}
