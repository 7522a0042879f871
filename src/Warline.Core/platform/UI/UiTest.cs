namespace Warline.Platform.UI;

/// <summary>Drives controls by name without a window; a missing or inactive control is a failure that names it.</summary>
public static class UiTest
{
    public static GameObject Get(Scene scene, string path) =>
        UiFind.Find(scene, path) ?? throw new InvalidOperationException($"no control \"{path}\"");

    public static GameObject Get(GameObject root, string path) =>
        UiFind.Find(root, path) ?? throw new InvalidOperationException($"no control \"{path}\" under {root.name}");

    public static void Click(Scene scene, string path) => Act(Get(scene, path), path);

    public static void Click(GameObject root, string path) => Act(Get(root, path), path);

    private static void Act(GameObject target, string path)
    {
        if (!UiActions.Click(target))
            throw new InvalidOperationException($"control \"{path}\" did not act (hidden, not interactable or no handler)");
    }

    /// <summary>The text the control shows: a text, an input field's text or a drop-down's caption.</summary>
    public static string TextOf(GameObject target)
    {
        if (target.GetComponent<Text>() is { } t) return t.text;
        if (target.GetComponent<InputField>() is { } i) return i.text;
        if (target.GetComponent<Dropdown>() is { } d) return d.captionText;
        var inner = target.GetComponentInChildren<Text>();
        return inner?.text ?? throw new InvalidOperationException($"control \"{target.name}\" shows no text");
    }

    public static string TextOf(Scene scene, string path) => TextOf(Get(scene, path));

    /// <summary>Types into an input field (replacing what it held).</summary>
    public static void Type(Scene scene, string path, string text)
    {
        var field = Get(scene, path).GetComponent<InputField>() ?? throw new InvalidOperationException($"\"{path}\" is no input field");
        if (!field.IsActive()) throw new InvalidOperationException($"input \"{path}\" is hidden or not interactable");
        field.text = text;
        field.EndEdit();
    }
}
