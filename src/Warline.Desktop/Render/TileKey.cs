namespace Warline.Desktop.Render;

/// <summary>One tile of a ground painted in detail: its level of density and its column and row from the top left.</summary>
public readonly record struct TileKey(int level, int column, int row);
