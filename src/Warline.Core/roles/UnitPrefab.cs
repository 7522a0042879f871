using System.Numerics;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// The asset of a unit kind ("Roles/" + name): makes an object with the kind's clip clock, its
/// collider over its grid footprint, its unit component, and any parts the kind carries besides
/// (companion components, a "Smoke" child).
/// </summary>
public sealed class UnitPrefab : IPrefab
{
    private readonly Func<RoleBase> factory;
    private readonly Action<GameObject>? parts;
    private RoleBase? script;

    public UnitPrefab(string englishName, Func<RoleBase> factory, ClipTable clips, Action<GameObject>? parts = null)
    {
        path = "Roles/" + englishName;
        this.englishName = englishName;
        this.factory = factory;
        this.clips = clips;
        this.parts = parts;
    }

    public string path { get; }
    public string englishName { get; }
    public ClipTable clips { get; }

    /// <summary>A unit of the kind outside any scene, for reading its constants (cards, guide).</summary>
    public RoleBase Script => script ??= factory();

    /// <summary>A new unit of the kind outside any scene, for one to change (a card works out its introduction on one).</summary>
    public RoleBase Create() => factory();

    public GameObject Instantiate(Scene scene, GameObject? parent)
    {
        var role = factory();
        var go = scene.CreateObject(englishName, parent);
        go.AddComponent(new ClipClock(clips));
        // The collider covers the occupied cells, whose centre lies at -Offset from the unit's position.
        var size = role.Size;
        var offset = role.Offset;
        go.AddComponent(new BoxCollider(new Vector2(Math.Max(1, size.x), Math.Max(1, size.y)), new Vector2(-offset.X, -offset.Y)));
        go.AddComponent(role);
        // Parts read the unit component when they are created, so they come after it.
        parts?.Invoke(go);
        return go;
    }
}
