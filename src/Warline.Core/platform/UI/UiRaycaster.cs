using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// Which object a pointer is over: the topmost control of the canvases (drawn last, hit first),
/// otherwise the topmost world object with a pointer handler.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The topmost shown control under a canvas point (y upwards) that stops the pointer.</summary>
    public static GameObject? PickControl(Scene scene, Vector2 canvasPoint)
    {
        var canvases = scene.Roots
            .Select(r => r.GetComponent<Canvas>())
            .Where(c => c != null && c.gameObject.activeInHierarchy)
            .OrderByDescending(c => c!.sortingOrder)
            .ToList();
        foreach (var canvas in canvases)
        {
            var hit = PickIn(canvas!.gameObject, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? PickIn(GameObject node, Vector2 point)
    {
        if (node.destroyed || !node.activeSelf) return null;
        var rect = node.GetComponent<RectTransform>();
        // A scroll view clips its content: nothing outside the viewport is hit.
        if (node.GetComponent<ScrollRect>() != null && rect != null && !rect.CanvasRect().Contains(point)) return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var hit = PickIn(node.Children[i], point);
            if (hit != null) return hit;
        }
        if (rect == null || !rect.CanvasRect().Contains(point)) return null;
        if (node.GetComponent<Selectable>() != null) return node;
        if (node.GetComponent<Image>() is { raycastTarget: true }) return node;
        if (node.GetComponent<ScrollRect>() != null) return node;
        return null;
    }

    /// <summary>The topmost world object under a world point that has a pointer handler.</summary>
    public static GameObject? PickWorld(Scene scene, Vector2 worldPoint)
    {
        GameObject? best = null;
        foreach (var root in scene.Roots) Visit(root, worldPoint, ref best);
        return best;
    }

    private static void Visit(GameObject node, Vector2 point, ref GameObject? best)
    {
        if (node.destroyed || !node.activeSelf || node.GetComponent<Canvas>() != null) return;
        if (HasHandler(node) && Contains(node, point)
            && (best == null || node.sortingOrder > best.sortingOrder
                || (node.sortingOrder == best.sortingOrder && node.serial > best.serial)))
            best = node;
        foreach (var child in node.Children) Visit(child, point, ref best);
    }

    private static bool HasHandler(GameObject node)
    {
        foreach (var c in node.Components)
            if (c is IPointerClickHandler or IPointerEnterHandler or IPointerExitHandler) return true;
        return false;
    }

    private static bool Contains(GameObject node, Vector2 point)
    {
        if (node.GetComponent<PointerArea>() is { } area) return area.Contains(point);
        if (node.GetComponent<BoxCollider>() is { } box) return box.Overlaps(point, Vector2.Zero);
        return false;
    }
}
