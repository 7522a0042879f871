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

    /// <summary>Wheel turns at the pointer: positive turns move towards the top.</summary>
    public void Scroll(float turns)
    {
        var c = Content;
        if (c == null) return;
        if (vertical)
            c.anchoredPosition = c.anchoredPosition with { Y = Math.Clamp(c.anchoredPosition.Y - turns * scrollSensitivity, 0, MaxScrollY) };
        else if (horizontal)
            c.anchoredPosition = c.anchoredPosition with { X = Math.Clamp(c.anchoredPosition.X + turns * scrollSensitivity, -MaxScrollX, 0) };
    }
}
