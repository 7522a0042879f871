using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// The box of a world object that the pointer can hit, for objects without a collider (grid
/// cells and selectors, which must stay out of the battle's overlap queries).
/// </summary>
public sealed class PointerArea : Component
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    public PointerArea() { }

    public PointerArea(Vector2 size) => this.size = size;

    public bool Contains(Vector2 worldPoint)
    {
        var p = transform.position;
        return MathF.Abs(worldPoint.X - (p.X + offset.X)) <= size.X / 2 && MathF.Abs(worldPoint.Y - (p.Y + offset.Y)) <= size.Y / 2;
    }
}
