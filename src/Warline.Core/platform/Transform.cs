using System.Numerics;

namespace Warline.Platform;

/// <summary>Position, scale and z rotation of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    private Vector3 local;
    private Vector3 scale = Vector3.One;

    public Vector3 localPosition
    {
        get => local;
        set { local = value; owner.NotifyMoved(); }
    }

    /// <summary>A negative x draws the object mirrored (enemy units face left).</summary>
    public Vector3 localScale
    {
        get => scale;
        set { scale = value; owner.NotifyMoved(); }
    }
    public float rotationZ { get; set; }

    private Vector3 world;
    private bool worldDirty = true;

    /// <summary>World position: parents add their position (containers stand at the origin, unscaled).</summary>
    public Vector3 position
    {
        get
        {
            if (!worldDirty) return world;
            var p = localPosition;
            for (var parent = owner.parent; parent != null; parent = parent.parent)
                p += parent.transform.localPosition;
            world = p;
            worldDirty = false;
            return p;
        }
        set
        {
            var offset = Vector3.Zero;
            for (var parent = owner.parent; parent != null; parent = parent.parent)
                offset += parent.transform.localPosition;
            localPosition = value - offset;
        }
    }

    public GameObject gameObject => owner;

    /// <summary>This object or a parent moved: the cached world position is stale.</summary>
    internal void Invalidate() => worldDirty = true;
}
