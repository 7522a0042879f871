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
        var go = asset.Instantiate(scene, gameObject);
        go.sortingOrder = gameObject.sortingOrder;
        foreach (var child in go.Children) child.sortingOrder = gameObject.sortingOrder;
        return go;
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
