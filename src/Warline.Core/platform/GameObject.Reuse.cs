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

    /// <summary>
    /// Brings back a destroyed object without children, every component it had staying, as a new one
    /// comes under a parent: a fresh creation number, untagged, last among the parent's children,
    /// active, at the world's origin unscaled and unturned; only then its components go back into the
    /// scene's steps and its boxes are filed again, under the new number, as a new object's are when
    /// they are added (so remembered overlap answers see them arrive). Only once the frame it was
    /// destroyed in has ended. No component is awoken again: their owner resets what they keep.
    /// </summary>
    internal void ReviveWhole(GameObject newParent)
    {
        if (!destroyed) throw new InvalidOperationException("only a destroyed object can be brought back");
        if (children.Count > 0) throw new InvalidOperationException("only an object without children can be brought back whole");
        serial = scene.NextSerial();
        // Its boxes are out of the queries until registered below, so the tag moves nothing yet.
        tag = Physics2D.Untagged;
        sortingOrder = 0;
        destroyed = false;
        selfActive = true;
        hierarchyActive = false;
        parent = newParent;
        newParent.children.Add(this);
        RefreshActive();
        Place();
        RegisterAgain();
        // As a new object's last component does when it is added.
        TouchColliders();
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
        RegisterAgain();
    }

    /// <summary>Its components step again from their first step, as a new object's do.</summary>
    private void RegisterAgain()
    {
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
