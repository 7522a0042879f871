namespace Warline.Platform;

/// <summary>A prefab made by code: a builder that fills a new object.</summary>
public sealed class Prefab : IPrefab
{
    private readonly Action<GameObject> build;

    public Prefab(string path, Action<GameObject> build)
    {
        this.path = path;
        this.build = build;
    }

    public string path { get; }

    public GameObject Instantiate(Scene scene, GameObject? parent)
    {
        var go = scene.CreateObject(path[(path.LastIndexOf('/') + 1)..], parent);
        build(go);
        return go;
    }
}
