using System.Numerics;

namespace Warline.Platform;

/// <summary>
/// A picture drawn in the world at the object's position (grid cells, backgrounds, fog, cursors),
/// <see cref="size"/> world units large, in the object's sorting order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public SpriteRenderer() { }

    public SpriteRenderer(string? sprite, Vector2 size)
    {
        this.sprite = sprite;
        this.size = size;
    }

    /// <summary>The picture's asset path ("Battle/grid_normal0").</summary>
    public string? sprite;
    public Vector2 size = Vector2.One;
    public Color color = Color.White;
    private float fill = 1;

    /// <summary>The share of the picture drawn, from its left edge (health bars over units).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }
}
