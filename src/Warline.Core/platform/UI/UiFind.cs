namespace Warline.Platform.UI;

/// <summary>Finds controls by child name or by a path of names ("LoginPanel/LoginButton").</summary>
public static class UiFind
{
    /// <summary>
    /// The first object, depth first, whose own name and its parents' names end with the path;
    /// a shown object wins over a hidden one.
    /// </summary>
    public static GameObject? Find(Scene scene, string path)
    {
        var parts = Split(path);
        GameObject? hidden = null;
        foreach (var root in scene.Roots)
        {
            var found = Search(root, parts, ref hidden);
            if (found != null) return found;
        }
        return hidden;
    }

    /// <summary>The same search under one object (the object itself may be the path's first name).</summary>
    public static GameObject? Find(GameObject root, string path)
    {
        var parts = Split(path);
        GameObject? hidden = null;
        return Search(root, parts, ref hidden) ?? hidden;
    }

    private static string[] Split(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static GameObject? Search(GameObject node, string[] parts, ref GameObject? hidden)
    {
        if (node.destroyed) return null;
        if (parts.Length > 0 && Matches(node, parts))
        {
            if (node.activeInHierarchy) return node;
            hidden ??= node;
        }
        foreach (var child in node.Children)
        {
            var found = Search(child, parts, ref hidden);
            if (found != null) return found;
        }
        return null;
    }

    private static bool Matches(GameObject node, string[] parts)
    {
        var o = node;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (o == null || o.name != parts[i]) return false;
            o = o.parent;
        }
        return true;
    }

    /// <summary>The names from the root down to the object, joined by "/".</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var o = go; o != null; o = o.parent) names.Add(o.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
