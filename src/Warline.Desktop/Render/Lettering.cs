namespace Warline.Desktop.Render;

/// <summary>
/// Words lettered on a picture: the text, the middle of its line and its height, both as parts
/// of the picture's height from the top. The rasteriser draws no text, so the screen letters them.
/// </summary>
public sealed record Lettering(string text, float centre, float height);
