using Warline.Platform;

namespace Warline.Flight;

/// <summary>A world-space text with size, colour and outline.</summary>
public sealed class DamageText
{
    private string written = "";
    // A number is written out only when someone reads the text: a battle without a window never does.
    private long number;
    private string? prefix;
    public float fontSize;
    public Color color;
    public Color outlineColor;

    public string text
    {
        get
        {
            if (prefix == null) return written;
            written = prefix.Length == 0 ? number.ToString() : prefix + number;
            prefix = null;
            return written;
        }
    }

    public void Set(string value, float size, Color fill, Color outline)
    {
        written = value;
        prefix = null;
        Style(size, fill, outline);
    }

    /// <summary>Shows a whole number, after the prefix ("+" for healing).</summary>
    public void Set(long value, string before, float size, Color fill, Color outline)
    {
        number = value;
        prefix = before;
        Style(size, fill, outline);
    }

    private void Style(float size, Color fill, Color outline)
    {
        fontSize = size;
        color = fill;
        outlineColor = outline;
    }
}
