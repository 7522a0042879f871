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

    public string text = "";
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
}
