namespace Warline.Platform.UI;

/// <summary>How an image with a fill amount is cut.</summary>
public enum FillMethod { Horizontal = 0, Vertical = 1, Radial360 = 2 }

/// <summary>A picture on the canvas: sprite by path ("Battle/auto_skill_1"), tint and fill amount.</summary>
public sealed class Image : Component
{
    private float fill = 1;

    public Image() { }

    public Image(string? sprite) => this.sprite = sprite;

    /// <summary>The picture's asset path; none draws a plain rectangle of <see cref="color"/>.</summary>
    public string? sprite;
    public Color color = Color.White;
    /// <summary>Only the fill amount of the picture is drawn when this is set (health bars, cooling masks).</summary>
    public bool filled;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Pointer clicks stop at this picture (it hides what lies under it).</summary>
    public bool raycastTarget = true;

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }
}
