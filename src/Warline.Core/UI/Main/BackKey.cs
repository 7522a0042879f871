using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Main;

/// <summary>
/// Escape goes back one step, in every scene: an open drop-down list folds first; then the panels that
/// answer the key are asked, the one drawn on top first; when none takes it, the screen's own back
/// button ("QuitButton") is pressed, as a click on it would. A screen without one (the main menu, the
/// loading screen) does nothing.
/// </summary>
public static class BackKey
{
    public const string BackButton = "QuitButton";

    public static void Press(Scene scene)
    {
        if (FoldList(scene)) return;
        var handlers = new List<IBackHandler>();
        foreach (var root in scene.Roots) Collect(root, handlers);
        // Later objects are drawn over earlier ones: the topmost panel answers first.
        for (var i = handlers.Count - 1; i >= 0; i--)
            if (handlers[i].Back()) return;
        if (scene.FindDeep(BackButton) is { activeInHierarchy: true } button) UiActions.Click(button);
    }

    private static void Collect(GameObject node, List<IBackHandler> into)
    {
        if (node.destroyed || !node.activeInHierarchy) return;
        foreach (var c in node.Components)
            if (c is IBackHandler h && c.enabled && !c.destroyed) into.Add(h);
        foreach (var child in node.Children) Collect(child, into);
    }

    private static bool FoldList(Scene scene)
    {
        var folded = false;
        foreach (var root in scene.Roots) folded |= Fold(root);
        return folded;
    }

    private static bool Fold(GameObject node)
    {
        if (node.destroyed || !node.activeInHierarchy) return false;
        var folded = false;
        if (node.GetComponent<Dropdown>() is { expanded: true } list)
        {
            list.expanded = false;
            folded = true;
        }
        foreach (var child in node.Children) folded |= Fold(child);
        return folded;
    }

    /// <summary>Closes the first of the parts that is open; true when one was.</summary>
    public static bool CloseFirst(params GameObject?[] parts)
    {
        foreach (var part in parts)
        {
            if (part is not { activeInHierarchy: true }) continue;
            part.SetActive(false);
            return true;
        }
        return false;
    }
}
