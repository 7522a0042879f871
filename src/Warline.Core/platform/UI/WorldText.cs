namespace Warline.Platform.UI;

/// <summary>
/// A text drawn in the world at its object's position (map names, marker labels), centred there,
/// <see cref="fontSize"/> world units high, in the object's sorting order.
/// </summary>
public sealed class WorldText : Component
{
    public WorldText() { }

    public WorldText(string text, float fontSize)
    {
        this.text = text;
        this.fontSize = fontSize;
    }

    public string text = "";
    public float fontSize = 0.5f;
    public Color color = Color.White;
    public bool outline = true;
    public Color outlineColor = Color.Black;
}
