namespace Warline.Platform.UI;

/// <summary>
/// Marks the root of a screen-space tree of controls. Canvases are drawn over the world, in
/// <see cref="sortingOrder"/>; inside one, later children are drawn over earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 1920;
    public const float Height = 1080;

    public int sortingOrder;

    /// <summary>A new full-screen canvas object at the scene root.</summary>
    public static GameObject Create(Scene scene, string name, int sortingOrder = 0)
    {
        var go = scene.CreateObject(name);
        var rect = go.AddComponent(new RectTransform());
        rect.anchor = RectTransform.TopLeft;
        rect.pivot = RectTransform.TopLeft;
        rect.size = new(Width, Height);
        go.AddComponent(new Canvas { sortingOrder = sortingOrder });
        return go;
    }
}
