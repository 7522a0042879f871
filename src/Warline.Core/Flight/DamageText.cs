using Warline.Platform;

namespace Warline.Flight;

/// <summary>A world-space text with size, colour and outline.</summary>
public sealed class DamageText
{
    public string text = "";
    public float fontSize;
    public Color color;
    public Color outlineColor;

    public void Set(string value, float size, Color fill, Color outline)
    {
        text = value;
        fontSize = size;
        color = fill;
        outlineColor = outline;
    }
}
