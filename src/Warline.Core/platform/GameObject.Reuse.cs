using System.Numerics;

namespace Warline.Platform;

/// <summary>Bringing back a destroyed object that a pool kept, as a new instance of its asset would come.</summary>
public sealed partial class GameObject
{
    /// <summary>
    /// Brings back a destroyed object and the children it was made with (one level) under a parent:
    /// fresh creation numbers (itself, then each child in order), last among the parent's children,
    /// active, at the world's origin unscaled and unturned, its components in the scene's steps again
    /// from the next frame. Only once the frame it was destroyed in has ended (its components are then
    /// out of the scene's lists). It keeps only its first components, those its asset gave it (the later
    /// ones were added for the last use); a new component may take the place of one of them, and is
    /// awoken as an added one is; the others are not awoken again: their owner resets what they keep.
    /// </summary>
    internal void Revive(GameObject newParent, IReadOnlyList<GameObject> formerChildren, int keptComponents, Component? old = null, Component? fresh = null)
    {
        if (!destroyed) throw new InvalidOperationException("only a destroyed object can be brought back");
        if (keptComponents < components.Count)
        {
            components.RemoveRange(keptComponents, components.Count - keptComponents);
            foundKind = null;
        }
        if (old != null && fresh != null)
        {
            var slot = components.IndexOf(old);
            if (slot < 0) throw new InvalidOperationException("the component to replace is not the object's");
            components[slot] = fresh;
            fresh.Attach(this);
            foundKind = null;
        }
        Reborn();
        parent = newParent;
        newParent.children.Add(this);
        RefreshActive();
        Place();
        for (var i = 0; i < formerChildren.Count; i++)
        {
            var child = formerChildren[i];
            child.Reborn();
            child.parent = this;
            children.Add(child);
            child.RefreshActive();
            child.Place();
        }
        fresh?.Awake();
    }

    private void Reborn()
    {
        // Overlap queries file boxes by creation number and state: an object with boxes is always made anew.
        if (collider != null) throw new InvalidOperationException("an object with a collider cannot be brought back");
        serial = scene.NextSerial();
        destroyed = false;
        selfActive = true;
        hierarchyActive = false;
        ShareActive();
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.destroyed = false;
            c.started = false;
            c.enabled = true;
            scene.Register(c);
        }
    }

    /// <summary>Where a new object stands: made at the origin, it keeps that world position under its parent.</summary>
    private void Place()
    {
        transform.localScale = Vector3.One;
        transform.rotationZ = 0;
        transform.position = Vector3.Zero;
    }
}
