using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// A rectangle on the 1920 x 1080 canvas: x, y of its bottom-left corner, y upwards from the
/// canvas bottom, as the layout numbers are written.
/// </summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);

    public bool Contains(Vector2 point) => point.X >= x && point.X <= xMax && point.Y >= y && point.Y <= yMax;

    /// <summary>The same rectangle with its top-left corner and y downwards, as a window draws it.</summary>
    public UiRect ToScreen() => new(x, Canvas.Height - yMax, width, height);

    /// <summary>A canvas point from a point of the window's canvas coordinates (y downwards).</summary>
    public static Vector2 FromScreen(Vector2 screenPoint) => new(screenPoint.X, Canvas.Height - screenPoint.Y);
}
