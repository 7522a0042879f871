namespace Warline.Platform;

/// <summary>
/// Resolves asset paths to prefabs, pictures, sounds and text files. Each path is resolved once;
/// a path that resolves to nothing is remembered as absent and never throws.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, Func<object?>> exact = new(StringComparer.Ordinal);
    private readonly List<(string prefix, Func<string, object?> resolve)> prefixes = new();
    // The prefixes as the resolving reads them outside the lock, copied once for each that is added.
    private (string prefix, Func<string, object?> resolve)[]? prefixList;
    private readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public AssetRegistry(string? assetsRoot = null) => root = assetsRoot ?? AssetPaths.FindRoot();

    /// <summary>The assets/ folder on disk, or null when there is none.</summary>
    public string? root { get; }

    public void Register(string path, Func<object?> provider)
    {
        lock (gate) { exact[path] = provider; cache.Remove(path); }
    }

    /// <summary>Resolves every path under a prefix; the function gets the rest of the path.</summary>
    public void RegisterPrefix(string prefix, Func<string, object?> resolve)
    {
        lock (gate)
        {
            prefixes.Add((prefix, resolve));
            prefixList = null;
            foreach (var key in cache.Where(kv => kv.Value == null && kv.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(kv => kv.Key).ToList())
                cache.Remove(key);
        }
    }

    public T? Load<T>(string path) where T : class => Load(path) as T;

    public object? Load(string path)
    {
        lock (gate)
        {
            if (cache.TryGetValue(path, out var hit)) return hit;
        }
        var value = Resolve(path);
        lock (gate) cache[path] = value;
        return value;
    }

    public bool Exists(string path) => Load(path) != null;

    private object? Resolve(string path)
    {
        Func<object?>? provider;
        (string prefix, Func<string, object?> resolve)[] list;
        lock (gate)
        {
            exact.TryGetValue(path, out provider);
            list = prefixList ??= prefixes.ToArray();
        }
        try
        {
            if (provider != null) return provider();
            for (var i = list.Length - 1; i >= 0; i--)
            {
                if (!path.StartsWith(list[i].prefix, StringComparison.Ordinal)) continue;
                var v = list[i].resolve(path[list[i].prefix.Length..]);
                if (v != null) return v;
            }
            if (path.StartsWith("Text/", StringComparison.Ordinal)) return LoadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"asset {path} could not be read: {e.Message}");
        }
        return null;
    }

    private TextAsset? LoadText(string path)
    {
        if (root == null) return null;
        var rel = path.Replace('/', Path.DirectorySeparatorChar);
        if (rel.Contains("..", StringComparison.Ordinal)) return null;
        foreach (var ext in new[] { ".json", ".txt", "" })
        {
            var file = Path.Combine(root, rel + ext);
            if (File.Exists(file)) return new TextAsset(path, File.ReadAllText(file));
        }
        return null;
    }
}
