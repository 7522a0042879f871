namespace Warline.Platform.UI;

/// <summary>
/// A scroll view: its own rectangle is the viewport (children are clipped to it); the
/// <see cref="content"/> child moves under it. Content lies from the viewport's top-left downwards.
/// </summary>
public sealed class ScrollRect : Component
{
    public GameObject? content;
    public bool vertical = true;
    public bool horizontal;
    /// <summary>Canvas pixels per wheel turn.</summary>
    public float scrollSensitivity = 60;
    /// <summary>When above 0 the content moves in whole steps of this many pixels (rows of cards), one a wheel turn, never half a row.</summary>
    public float step;
    /// <summary>The screen draws a thumb that shows where the view is in the content.</summary>
    public bool showThumb;

    private RectTransform? Viewport => gameObject.GetComponent<RectTransform>();
    private RectTransform? Content => content?.GetComponent<RectTransform>();

    /// <summary>How far the content can move down (vertical) or left (horizontal).</summary>
    public float MaxScrollY => Math.Max(0, (Content?.size.Y ?? 0) - (Viewport?.size.Y ?? 0));
    public float MaxScrollX => Math.Max(0, (Content?.size.X ?? 0) - (Viewport?.size.X ?? 0));

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float verticalScroll
    {
        get => MaxScrollY <= 0 || Content == null ? 0 : Content.anchoredPosition.Y / MaxScrollY;
        set
        {
            if (Content == null) return;
            Content.anchoredPosition = Content.anchoredPosition with { Y = Math.Clamp(value, 0, 1) * MaxScrollY };
        }
    }

    /// <summary>The whole step in view (0 at the top) and how many there are, when stepping.</summary>
    public int CurrentStep => step > 0 && Content != null ? (int)MathF.Round(Content.anchoredPosition.Y / step) : 0;
    public int Steps => step > 0 ? 1 + (int)MathF.Ceiling(MaxScrollY / step - 0.001f) : 1;

    /// <summary>Shows step <paramref name="index"/> (clamped to those there are).</summary>
    public void StepTo(int index)
    {
        var c = Content;
        if (c == null || step <= 0) return;
        c.anchoredPosition = c.anchoredPosition with { Y = Math.Clamp(Math.Clamp(index, 0, Steps - 1) * step, 0, MaxScrollY) };
    }

    /// <summary>Wheel turns at the pointer: positive turns move towards the top.</summary>
    public void Scroll(float turns)
    {
        var c = Content;
        if (c == null) return;
        if (vertical && step > 0) StepTo(CurrentStep - Math.Sign(turns));
        else if (vertical)
            c.anchoredPosition = c.anchoredPosition with { Y = Math.Clamp(c.anchoredPosition.Y - turns * scrollSensitivity, 0, MaxScrollY) };
        else if (horizontal)
            c.anchoredPosition = c.anchoredPosition with { X = Math.Clamp(c.anchoredPosition.X + turns * scrollSensitivity, -MaxScrollX, 0) };
    }
}
