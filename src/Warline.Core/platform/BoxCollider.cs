using System.Numerics;

namespace Warline.Platform;

/// <summary>
/// The one axis-aligned box of a battlefield object. <see cref="offset"/> is from the object's
/// position and mirrors with a negative horizontal scale.
/// </summary>
public sealed class BoxCollider : Component
{
    public BoxCollider() { }

    public BoxCollider(Vector2 size, Vector2 offset)
    {
        boxSize = size;
        boxOffset = offset;
    }

    private Vector2 boxSize = Vector2.One;
    private Vector2 boxOffset;

    public Vector2 size
    {
        get => boxSize;
        set { boxSize = value; if (HasObject) scene.Physics.Moved(this); }
    }

    public Vector2 offset
    {
        get => boxOffset;
        set { boxOffset = value; if (HasObject) scene.Physics.Moved(this); }
    }

    internal int bucket = int.MinValue;

    public Vector2 center
    {
        get
        {
            var p = transform.position;
            var ox = transform.localScale.X < 0 ? -offset.X : offset.X;
            return new Vector2(p.X + ox, p.Y + offset.Y);
        }
    }

    public bool Overlaps(Vector2 boxCenter, Vector2 boxSize)
    {
        var c = center;
        return MathF.Abs(c.X - boxCenter.X) <= (size.X + boxSize.X) * 0.5f
            && MathF.Abs(c.Y - boxCenter.Y) <= (size.Y + boxSize.Y) * 0.5f;
    }
}
