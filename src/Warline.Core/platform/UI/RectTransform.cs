using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// Layout of a control on the canvas. <see cref="anchoredPosition"/> places the control's
/// <see cref="pivot"/> relative to a point of the parent (<see cref="anchor"/>, by default the
/// parent's top-left corner), in canvas pixels with y upwards: (108, -80) is 108 right of and
/// 80 below the parent's top-left.
/// </summary>
public sealed class RectTransform : Component
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 LeftCenter = new(0, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 1);

    public Vector2 anchoredPosition;
    /// <summary>Width and height in canvas pixels.</summary>
    public Vector2 size;
    /// <summary>The point of the parent's rectangle the position counts from, in fractions of its size.</summary>
    public Vector2 anchor = TopLeft;
    /// <summary>The point of this rectangle that sits at the position, in fractions of its size.</summary>
    public Vector2 pivot = Center;

    public RectTransform() { }

    public RectTransform(Vector2 anchoredPosition, Vector2 size)
    {
        this.anchoredPosition = anchoredPosition;
        this.size = size;
    }

    public RectTransform? parentRect => gameObject.parent?.GetComponent<RectTransform>();

    /// <summary>The rectangle on the canvas; a control without a laid-out parent counts from the whole canvas.</summary>
    public UiRect CanvasRect()
    {
        var p = parentRect?.CanvasRect() ?? new UiRect(0, 0, Canvas.Width, Canvas.Height);
        var at = new Vector2(p.x + anchor.X * p.width, p.y + anchor.Y * p.height) + anchoredPosition;
        return new UiRect(at.X - pivot.X * size.X, at.Y - pivot.Y * size.Y, size.X, size.Y);
    }
}
