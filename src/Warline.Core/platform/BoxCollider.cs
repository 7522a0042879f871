/*
 * Holds a box's size and offset and works out its world centre on demand. The centre is cached
 * until a setter or Invalidate marks it stale, and the setters also tell the scene's Physics so
 * that its filing follows.
 */
using System.Numerics;

namespace Warline.Platform;

/// <summary>
/// The one axis-aligned box of a battlefield object. <see cref="offset"/> is from the object's
/// position and mirrors with a negative horizontal scale.
/// </summary>
public sealed class BoxCollider : Component
{
    private Vector2 boxSize = Vector2.One;
    private Vector2 boxOffset;
    private Vector2 cachedCenter;
    private bool centerDirty = true;

    // Broad-phase bookkeeping of Physics2D.
    internal int cell = int.MinValue;
    /// <summary>
    /// Index of this box's entry in the block its cell selects; ColliderLayer rewrites it as
    /// entries shift.
    /// </summary>
    internal int slot;
    internal long serial;
    internal ColliderLayer? layer;

    public BoxCollider() { }

    public BoxCollider(Vector2 size, Vector2 offset)
    {
        boxSize = size;
        boxOffset = offset;
    }

    public Vector2 size
    {
        get => boxSize;
        set { boxSize = value; centerDirty = true; if (HasObject) scene.Physics.Resized(this); }
    }

    public Vector2 offset
    {
        get => boxOffset;
        set { boxOffset = value; centerDirty = true; if (HasObject) scene.Physics.Moved(this); }
    }

    /// <summary>Half the box along each axis.</summary>
    public Vector2 halfExtents => boxSize * 0.5f;

    public Vector2 center
    {
        get
        {
            if (!centerDirty) return cachedCenter;
            var p = transform.position;
            // With the object at x 10 and an offset of 2, a negative scale puts the centre at 8.
            var ox = transform.localScale.X < 0 ? -boxOffset.X : boxOffset.X;
            cachedCenter = new Vector2(p.X + ox, p.Y + boxOffset.Y);
            centerDirty = false;
            return cachedCenter;
        }
    }

    /// <summary>
    /// Needed after the transform moves or flips, which the cache cannot notice itself.
    /// </summary>
    internal void Invalidate() => centerDirty = true;

    public bool Overlaps(Vector2 boxCenter, Vector2 otherSize)
    {
        var c = center;
        var h = halfExtents;
        // Touching edges count: unit boxes centred at 0 and 1 overlap.
        return c.X + h.X >= boxCenter.X - otherSize.X * 0.5f && c.X - h.X <= boxCenter.X + otherSize.X * 0.5f
            && c.Y + h.Y >= boxCenter.Y - otherSize.Y * 0.5f && c.Y - h.Y <= boxCenter.Y + otherSize.Y * 0.5f;
    }
}
