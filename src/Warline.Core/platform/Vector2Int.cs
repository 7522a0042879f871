namespace Warline.Platform;

/// <summary>A pair of integers: grid sizes (columns, rows) and cell points (column, row).</summary>
public readonly record struct Vector2Int(int x, int y);
