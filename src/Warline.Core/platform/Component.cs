namespace Warline.Platform;

/// <summary>Behaviour attached to a scene object. The frame loop calls <see cref="Update"/> once per frame.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public bool HasObject => owner != null;
    public Transform transform => gameObject.transform;
    public Scene scene => gameObject.scene;
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            // A box switched on or off changes what overlap queries over it answer.
            if (this is BoxCollider box && HasObject) scene.Physics.Touched(box);
        }
    }

    private bool enabledFlag = true;
    internal bool started;
    /// <summary>Its place in the scene's steps (later ones step after it).</summary>
    internal long stepRank;

    /// <summary>Whether the frame loop calls this component: only kinds that override a step.</summary>
    internal readonly bool stepped;

    /// <summary>Whether the kind has a per-frame step; one with only a first step leaves the loop once started.</summary>
    internal readonly bool updates;

    protected Component() => (stepped, updates) = Steps(GetType());

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool stepped, bool updates)> steppedKinds = new();

    private static (bool stepped, bool updates) Steps(Type type) => steppedKinds.GetOrAdd(type, t =>
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
        var updates = t.GetMethod(nameof(Update), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        return (updates || t.GetMethod(nameof(Start), flags, Type.EmptyTypes)!.DeclaringType != typeof(Component), updates);
    });
    internal bool destroyed;

    // The owner's activeInHierarchy, kept by the owner as it changes: the frame loop reads it here.
    internal bool objectActive;

    internal void Attach(GameObject go)
    {
        owner = go;
        objectActive = go.activeInHierarchy;
    }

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
