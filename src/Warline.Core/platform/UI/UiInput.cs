using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>
/// Turns this frame's <see cref="Input"/> into control actions: hover enter and exit, presses on
/// controls and world objects, slider drags, open drop-down lists, wheel turns over scroll views,
/// typed text and editing keys for the focused field. The host calls <see cref="Process"/> once per
/// frame before the scene steps; components that read the raw pointer (cameras) still see it.
/// </summary>
public static class UiInput
{
    [ThreadStatic] private static GameObject? hovered;
    [ThreadStatic] private static Slider? dragging;

    /// <summary>The object the pointer is over (a control, else a world object with a pointer handler).</summary>
    public static GameObject? Hovered => hovered;

    public static void Process(Scene scene)
    {
        if (hovered != null && (hovered.scene != scene || hovered.destroyed)) hovered = null;
        if (dragging != null && (!dragging.HasObject || dragging.gameObject.scene != scene)) dragging = null;
        var f = Input.Current;
        var (point, pressed, released) = Pointer(f);

        var control = UiRaycaster.PickControl(scene, point);
        var target = control ?? PickWorld(scene, point);
        Hover(HandlerOf<IPointerEnterHandler, IPointerExitHandler>(target));

        if (pressed) Press(scene, point, control, target);
        if (dragging != null)
        {
            if (released || !(f.primaryHeld || f.touches.Count > 0)) dragging = null;
            else DragSlider(dragging, point);
        }

        if (f.wheel != 0 && Ancestor<ScrollRect>(control) is { } scroll) scroll.Scroll(f.wheel);
        Keyboard(scene, f);
    }

    /// <summary>Forgets the hover and drag (a new scene, a test).</summary>
    public static void Reset()
    {
        hovered = null;
        dragging = null;
    }

    private static (Vector2 point, bool pressed, bool released) Pointer(InputFrame f)
    {
        if (f.touches.Count > 0)
        {
            var t = f.touches[0];
            return (t.position, t.phase == TouchPhase.Began, t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        }
        return (f.mousePosition, f.primaryDown, f.primaryUp);
    }

    private static GameObject? PickWorld(Scene scene, Vector2 point)
    {
        var cam = Camera.Main(scene);
        if (cam == null) return null;
        var w = cam.ScreenToWorldPoint(point);
        return UiRaycaster.PickWorld(scene, new Vector2(w.X, w.Y));
    }

    private static void Hover(GameObject? target)
    {
        if (target == hovered) return;
        var old = hovered;
        hovered = target;
        if (old != null) UiActions.Exit(old);
        if (target != null) UiActions.Enter(target);
    }

    private static void Press(Scene scene, Vector2 point, GameObject? control, GameObject? target)
    {
        // An open list takes the press first: a row picks its entry, anywhere else closes it.
        var open = OpenDropdown(scene);
        if (open != null)
        {
            for (var i = 0; i < open.options.Count; i++)
            {
                if (!open.OptionRect(i).Contains(point)) continue;
                open.Select(i);
                return;
            }
            open.expanded = false;
            if (Ancestor<Dropdown>(control) == open) return;
        }

        var focused = UiActions.Focused(scene);
        var field = Ancestor<InputField>(control);
        if (focused != null && focused != field) focused.EndEdit();

        if (Ancestor<Slider>(control) is { } slider && slider.IsActive())
        {
            dragging = slider;
            DragSlider(slider, point);
            return;
        }
        var clickable = HandlerOf<IPointerClickHandler, IPointerClickHandler>(target, acceptControls: true);
        if (clickable != null) UiActions.Click(clickable);
    }

    private static void DragSlider(Slider slider, Vector2 point)
    {
        var r = slider.gameObject.GetComponent<RectTransform>()?.CanvasRect();
        if (r is not { width: > 0 } rect) return;
        slider.Drag((point.X - rect.x) / rect.width);
    }

    private static void Keyboard(Scene scene, InputFrame f)
    {
        var field = UiActions.Focused(scene);
        if (field == null) return;
        if (f.keysDown.Contains(Keys.Backspace)) field.Backspace();
        if (f.typed.Length > 0) field.Type(Printable(f.typed));
        if (f.keysDown.Contains(Keys.Enter) || f.keysDown.Contains(Keys.Escape)) field.EndEdit();
        else if (f.keysDown.Contains(Keys.Tab)) FocusNext(scene, field);
    }

    /// <summary>Control characters (a pasted line end, a tab) are not part of a one-line field.</summary>
    private static string Printable(string typed) =>
        typed.Any(char.IsControl) ? new string(typed.Where(c => !char.IsControl(c)).ToArray()) : typed;

    private static void FocusNext(Scene scene, InputField field)
    {
        var fields = new List<InputField>();
        foreach (var root in scene.Roots) Collect(root, fields);
        if (fields.Count < 2) return;
        var next = fields[(fields.IndexOf(field) + 1) % fields.Count];
        UiActions.FocusOnly(scene, next);
    }

    private static void Collect(GameObject node, List<InputField> into)
    {
        if (node.destroyed || !node.activeInHierarchy) return;
        if (node.GetComponent<InputField>() is { } f && f.IsActive()) into.Add(f);
        foreach (var c in node.Children) Collect(c, into);
    }

    private static Dropdown? OpenDropdown(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (FindOpen(root) is { } d) return d;
        return null;
    }

    private static Dropdown? FindOpen(GameObject node)
    {
        if (node.destroyed || !node.activeInHierarchy) return null;
        if (node.GetComponent<Dropdown>() is { expanded: true } d) return d;
        foreach (var c in node.Children)
            if (FindOpen(c) is { } found) return found;
        return null;
    }

    private static T? Ancestor<T>(GameObject? node) where T : class
    {
        for (var o = node; o != null; o = o.parent)
            if (o.GetComponent<T>() is { } c) return c;
        return null;
    }

    /// <summary>The object itself or its nearest parent that reacts (a label inside a card hovers the card).</summary>
    private static GameObject? HandlerOf<TA, TB>(GameObject? node, bool acceptControls = false) where TA : class where TB : class
    {
        for (var o = node; o != null; o = o.parent)
        {
            if (acceptControls && o.GetComponent<Selectable>() != null) return o;
            if (o.GetComponent<TA>() != null || o.GetComponent<TB>() != null) return o;
        }
        return node;
    }
}
