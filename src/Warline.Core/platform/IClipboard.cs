namespace Warline.Platform;

/// <summary>The system clipboard's text; the Desktop host implements it over its window library.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; null or empty when it holds none.</summary>
    string? GetText();

    /// <summary>Puts a text on the clipboard; false when the platform refused it.</summary>
    bool SetText(string text);
}
