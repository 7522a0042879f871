namespace Warline.Platform;

/// <summary>A text asset from assets/ (the "Text/" paths).</summary>
public sealed record TextAsset(string path, string text);

/// <summary>A picture by path; the Desktop host draws it by this name.</summary>
public sealed record SpriteRef(string path)
{
    /// <summary>The last part of the path ("Battle/grid_normal0" → "grid_normal0").</summary>
    public string name => path[(path.LastIndexOf('/') + 1)..];
}

/// <summary>A sound by path ("Audios/..."); the host synthesises and plays it.</summary>
public sealed record AudioClipRef(string path)
{
    public string name => path[(path.LastIndexOf('/') + 1)..];
}

/// <summary>Something that can be made into scene objects ("Roles/", "Flight/", "Cards/"...).</summary>
public interface IPrefab
{
    string path { get; }
    GameObject Instantiate(Scene scene, GameObject? parent);
}
