using System.Numerics;

namespace Warline.Platform.UI;

/// <summary>Small helpers for scene builders that lay out controls by code.</summary>
public static class UiBuild
{
    /// <summary>A laid-out object at (x, y) from the parent's top-left (y upwards), centred there.</summary>
    public static GameObject Node(GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = parent.scene.CreateObject(name, parent);
        go.AddComponent(new RectTransform(new Vector2(x, y), new Vector2(width, height)));
        return go;
    }

    /// <summary>A picture (a plain tinted box when the sprite is null).</summary>
    public static GameObject Image(GameObject parent, string name, float x, float y, float width, float height, string? sprite, Color? color = null)
    {
        var go = Node(parent, name, x, y, width, height);
        go.AddComponent(new Image(sprite) { color = color ?? Color.White });
        return go;
    }

    public static GameObject Text(GameObject parent, string name, float x, float y, float width, float height, string text, int fontSize = 26,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = Node(parent, name, x, y, width, height);
        go.AddComponent(new Text(text, fontSize) { alignment = alignment });
        return go;
    }

    /// <summary>A button with its picture and, when a label is given, a child "Text".</summary>
    public static GameObject Button(GameObject parent, string name, float x, float y, float width, float height, string? sprite, string? label = null,
        int fontSize = 26)
    {
        var go = Image(parent, name, x, y, width, height, sprite);
        go.AddComponent(new Button());
        if (label != null)
        {
            var t = Text(go, "Text", width / 2, -height / 2, width, height, label, fontSize);
            t.GetComponent<Text>()!.color = Color.White;
        }
        return go;
    }

    public static GameObject Input(GameObject parent, string name, float x, float y, float width, float height, string placeholder)
    {
        var go = Image(parent, name, x, y, width, height, "UI/input");
        go.AddComponent(new InputField { placeholder = placeholder });
        return go;
    }

    public static GameObject Toggle(GameObject parent, string name, float x, float y, float width, float height, string label, bool on = false)
    {
        var go = Node(parent, name, x, y, width, height);
        var toggle = go.AddComponent(new Toggle());
        toggle.SetIsOnWithoutNotify(on);
        Text(go, "Label", width / 2, -height / 2, width, height, label);
        return go;
    }
}
