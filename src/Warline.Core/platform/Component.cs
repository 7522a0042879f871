namespace Warline.Platform;

/// <summary>Behaviour attached to a scene object. The frame loop calls <see cref="Update"/> once per frame.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public bool HasObject => owner != null;
    public Transform transform => gameObject.transform;
    public Scene scene => gameObject.scene;
    public bool enabled { get; set; } = true;
    internal bool started;
    internal bool destroyed;

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Runs once when the component is added.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs before the first per-frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>The per-frame step.</summary>
    protected internal virtual void Update() { }

    /// <summary>Runs when the owning object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs when the owning object is shown again after being hidden.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs when the owning object is hidden.</summary>
    protected internal virtual void OnDisable() { }
}
