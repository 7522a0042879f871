namespace Warline.Platform;

/// <summary>A scene object: name, tag, active flag, place in the tree, transform, sorting order and components.</summary>
public sealed partial class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool selfActive = true;

    internal GameObject(Scene scene, string name, long serial)
    {
        this.scene = scene;
        this.name = name;
        this.serial = serial;
        transform = new Transform(this);
    }

    public Scene scene { get; }
    public string name { get; set; }
    public string tag
    {
        get => tagText;
        set
        {
            tagText = value;
            var id = scene.Physics.TagId(value);
            if (id == tagId) return;
            tagId = id;
            // Overlap queries keep each tag's boxes apart: a box follows its object's tag.
            if (collider == null) return;
            foreach (var c in components)
                if (c is BoxCollider box) scene.Physics.Retag(box);
        }
    }

    private string tagText = Physics2D.Untagged;
    internal int tagId;
    public Transform transform { get; }
    public int sortingOrder { get; set; }
    /// <summary>Creation number inside the scene; overlap queries report colliders in this order.</summary>
    public long serial { get; private set; }
    public bool destroyed { get; private set; }
    public GameObject? parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public int childCount => children.Count;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own flag; <see cref="activeInHierarchy"/> also asks its parents.</summary>
    public bool activeSelf => selfActive;

    /// <summary>Active itself and under active parents; kept up to date as flags and parents change.</summary>
    public bool activeInHierarchy => hierarchyActive && !destroyed;

    private bool hierarchyActive = true;

    private void RefreshActive()
    {
        var value = selfActive && (parent == null || parent.activeInHierarchy);
        if (value == hierarchyActive) return;
        hierarchyActive = value;
        ShareActive();
        TouchColliders();
        foreach (var child in children) child.RefreshActive();
    }

    /// <summary>Hands each component the object's <see cref="activeInHierarchy"/>, so the frame loop reads the component alone.</summary>
    private void ShareActive()
    {
        var active = activeInHierarchy;
        for (var i = 0; i < components.Count; i++) components[i].objectActive = active;
    }

    /// <summary>The object's collider, if it has one (every battlefield object has at most one).</summary>
    internal BoxCollider? collider;
    // Boxes past the first are not refiled when the object moves, but answers over them change.
    private bool extraBoxes;

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        RefreshActive();
        // Components added by these calls are not called: only ever appended, they stand past the count.
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (value) c.OnEnable(); else c.OnDisable();
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetParent(GameObject? newParent)
    {
        if (parent == newParent) return;
        var world = transform.position;
        parent?.children.Remove(this);
        if (parent == null) scene.RemoveRoot(this);
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else scene.AddRoot(this);
        RefreshActive();
        NotifyMoved();
        transform.position = world;
    }

    /// <summary>Finds a direct child by name, or a descendant by a path of names separated by "/".</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in current.children)
                if (!c.destroyed && c.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant with the name, depth first.</summary>
    public GameObject? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.destroyed) continue;
            if (c.name == childName) return c;
            var found = c.FindDeep(childName);
            if (found != null) return found;
        }
        return null;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        foundKind = null;
        if (component is BoxCollider box)
        {
            if (collider == null) collider = box;
            else extraBoxes = true;
        }
        // A search may have concluded from this object's components (its unit): its answers are stale.
        TouchColliders();
        scene.Register(component);
        component.Awake();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        // Components are only ever added, at the end: the first of a kind stays the first.
        if (foundKind == typeof(T)) return (T?)found;
        T? result = null;
        foreach (var c in components)
            if (c is T t) { result = t; break; }
        foundKind = typeof(T);
        found = result;
        return result;
    }

    // The last kind asked for and its answer (a unit's role is asked for on every search).
    private Type? foundKind;
    private object? found;

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            var found = c.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in seconds.</summary>
    public void Destroy(float delay = 0) => scene.Destroy(this, delay);

    internal void DestroyNow()
    {
        if (destroyed) return;
        if (children.Count > 0)
        {
            var pending = scene.childrenDestroying;
            var from = pending.Count;
            pending.AddRange(children);
            var end = pending.Count;
            try
            {
                for (var i = from; i < end; i++) pending[i].DestroyNow();
            }
            finally
            {
                pending.RemoveRange(from, end - from);
            }
        }
        destroyed = true;
        ShareActive();
        TouchColliders();
        scene.Destroyed();
        foreach (var c in components)
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (c is BoxCollider destroyedBox) scene.Physics.Touched(destroyedBox);
            c.OnDestroy();
        }
        parent?.children.Remove(this);
        if (parent == null) scene.RemoveRoot(this);
        scene.Forget(this);
    }

    /// <summary>The object's boxes were shown, hidden or destroyed: remembered overlap answers over them are stale.</summary>
    private void TouchColliders()
    {
        if (collider == null) return;
        foreach (var c in components)
            if (c is BoxCollider box) scene.Physics.Touched(box);
    }

    internal void NotifyMoved()
    {
        transform.Invalidate();
        if (destroyed) return;
        if (collider != null)
        {
            scene.Physics.Moved(collider);
            if (extraBoxes) TouchColliders();
        }
        for (var i = 0; i < children.Count; i++) children[i].NotifyMoved();
    }

    public override string ToString() => $"{name} [{tag}]";
}
