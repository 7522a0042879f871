using Warline.Platform;

namespace Warline.Flight;

/// <summary>
/// The holder of the battle scene under which every effect object of a skill is created; it also
/// keeps the integer generator with which effects pick among candidates.
/// </summary>
public sealed class SpecialEffects : Component
{
    [ThreadStatic] private static SpecialEffects? it;

    public static SpecialEffects? It => it;

    private IntRandom? picks;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    /// <summary>
    /// Creates an instance of an effect asset as a child of the holder, keeping the asset's own
    /// position, drawn in the holder's order (above the units).
    /// </summary>
    public GameObject Spawn(IPrefab asset)
    {
        var go = Reuse(asset) ?? Make(asset);
        go.sortingOrder = gameObject.sortingOrder;
        var children = go.Children;
        for (var i = 0; i < children.Count; i++) children[i].sortingOrder = gameObject.sortingOrder;
        return go;
    }

    // The destroyed effect objects of each asset, the latest on top.
    private readonly Dictionary<IPrefab, Stack<KeptEffect>> kept = new(ReferenceEqualityComparer.Instance);

    private GameObject Make(IPrefab asset)
    {
        var go = asset.Instantiate(scene, gameObject);
        if (EffectPrefabs.Made(go))
        {
            var effect = go.Components[^1];
            var mark = go.AddComponent(new KeptEffect());
            mark.holder = this;
            mark.asset = asset;
            mark.effect = effect;
            mark.parts = go.Children.ToArray();
            mark.built = go.Components.Count;
        }
        return go;
    }

    /// <summary>
    /// A kept object of the asset, brought back as a new instance would come: it takes a new instance's
    /// place in the creation order, its clips start again, and its effect component starts as new. One destroyed in this frame waits: the scene sweeps it out only as the frame ends.
    /// </summary>
    private GameObject? Reuse(IPrefab asset)
    {
        if (!kept.TryGetValue(asset, out var stack) || stack.Count == 0 || stack.Peek().goneInFrame >= scene.frameCount) return null;
        var mark = stack.Pop();
        var go = mark.gameObject;
        if (EffectPrefabs.NextEffect(go, mark.effect) is not { } fresh) return null;
        var components = go.Components;
        for (var i = mark.built; i < components.Count; i++)
            if (components[i] is AudioSource sound)
            {
                mark.spareSound = sound;
                break;
            }
        go.Revive(gameObject, mark.parts, mark.built, mark.effect, fresh);
        mark.effect = fresh;
        EffectPrefabs.Rewind(go);
        return go;
    }

    /// <summary>An effect object this holder spawned was destroyed: it waits here for the next of its asset.</summary>
    internal void Keep(KeptEffect mark)
    {
        if (destroyed || mark.asset == null) return;
        mark.goneInFrame = scene.frameCount;
        if (!kept.TryGetValue(mark.asset, out var stack)) kept[mark.asset] = stack = new Stack<KeptEffect>();
        stack.Push(mark);
    }

    /// <summary>A uniform pick in [0, count) from the holder's own generator (not the shared draws).</summary>
    public int Pick(int count)
    {
        picks ??= scene.Random.NewIntRandom();
        return picks.Range(0, count);
    }

    /// <summary>The effect objects alive now, in creation order.</summary>
    public IReadOnlyList<GameObject> Effects => gameObject.Children;
}
