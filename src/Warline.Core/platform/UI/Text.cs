namespace Warline.Platform.UI;

/// <summary>A text on the canvas, wrapped inside its rectangle.</summary>
public sealed class Text : Component
{
    public Text() { }

    public Text(string text, int fontSize = 26)
    {
        this.text = text;
        this.fontSize = fontSize;
    }

    /// <summary>What it reads. A figure set by <see cref="SetFigures"/> is written out only when this is read.</summary>
    public string text
    {
        get
        {
            if (figuresUnwritten)
            {
                shown = $"{current}/{maximum}";
                figuresUnwritten = false;
            }
            return shown;
        }
        set
        {
            shown = value;
            figures = figuresUnwritten = false;
        }
    }

    private string shown = "";
    // "current/maximum" kept as figures: health changes at every hit, and a battle played without a screen
    // never reads its panel, so it need not make a string each time.
    private float current, maximum;
    private bool figures, figuresUnwritten;
    /// <summary>Size in canvas pixels.</summary>
    public int fontSize = 26;
    public Color color = Color.White;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool outline;
    public Color outlineColor = Color.Black;
    /// <summary>
    /// Text too long for its box even at the smallest size is cut to the lines the box holds, the last
    /// ending in "…", instead of spilling out of it (a card's name).
    /// </summary>
    public bool cut;

    /// <summary>Reads "current/maximum", each figure as interpolation writes it.</summary>
    public void SetFigures(float current, float maximum)
    {
        if (figures && SameBits(current, this.current) && SameBits(maximum, this.maximum)) return;
        this.current = current;
        this.maximum = maximum;
        figures = figuresUnwritten = true;
    }

    // By their bits, so that 0 and -0 read as themselves.
    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
