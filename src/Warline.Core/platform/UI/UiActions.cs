namespace Warline.Platform.UI;

/// <summary>What a click on an object does, the same for the window's pointer, the script driver and tests.</summary>
public static class UiActions
{
    /// <summary>Clicks the object's control or world handler; false when it has none or it does not act.</summary>
    public static bool Click(GameObject target)
    {
        if (target.destroyed || !target.activeInHierarchy) return false;
        if (target.GetComponent<Button>() is { } button) return button.Click();
        if (target.GetComponent<Toggle>() is { } toggle) return toggle.Click();
        if (target.GetComponent<Dropdown>() is { } dropdown) return dropdown.Click();
        if (target.GetComponent<InputField>() is { } input)
        {
            if (!input.IsActive()) return false;
            FocusOnly(target.scene, input);
            return true;
        }
        var handled = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is IPointerClickHandler h && !c.destroyed && c.enabled)
            {
                h.OnPointerClick();
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>The pointer came over a world object.</summary>
    public static bool Enter(GameObject target)
    {
        if (target.destroyed || !target.activeInHierarchy) return false;
        var handled = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is IPointerEnterHandler h && !c.destroyed && c.enabled)
            {
                h.OnPointerEnter();
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>The pointer left an object.</summary>
    public static bool Exit(GameObject target)
    {
        if (target.destroyed) return false;
        var handled = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is IPointerExitHandler h && !c.destroyed && c.enabled)
            {
                h.OnPointerExit();
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>The input field that receives typed text, if any.</summary>
    public static InputField? Focused(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            var f = FindFocused(root);
            if (f != null) return f;
        }
        return null;
    }

    private static InputField? FindFocused(GameObject node)
    {
        if (node.destroyed) return null;
        if (node.GetComponent<InputField>() is { isFocused: true } f && node.activeInHierarchy) return f;
        foreach (var c in node.Children)
        {
            var found = FindFocused(c);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Ends the editing of the focused field, if any (a press elsewhere).</summary>
    public static void Unfocus(Scene scene) => Focused(scene)?.EndEdit();

    internal static void FocusOnly(Scene scene, InputField input)
    {
        var old = Focused(scene);
        if (old != null && old != input) old.EndEdit();
        input.Focus();
    }
}
