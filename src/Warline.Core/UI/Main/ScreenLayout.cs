using System.Globalization;
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Main;

/// <summary>Layout pieces the screens share: panels, dimmed dialogs and scrolling texts.</summary>
public static class ScreenLayout
{
    public const string PanelSprite = "UI/panel";
    public static readonly Color Gold = new(0.95f, 0.82f, 0.45f, 1);
    public static readonly Color Dim = new(0, 0, 0, 0.6f);

    /// <summary>A full-canvas background picture.</summary>
    public static GameObject Background(GameObject canvas, string sprite) =>
        UiBuild.Image(canvas, "Background", 960, -540, 1920, 1080, sprite);

    /// <summary>A dark panel with the gold frame.</summary>
    public static GameObject Panel(GameObject parent, string name, float x, float y, float width, float height) =>
        UiBuild.Image(parent, name, x, y, width, height, PanelSprite);

    /// <summary>A full-canvas layer that dims what lies under it and stops the pointer there.</summary>
    public static GameObject Dimmer(GameObject parent, string name)
    {
        var go = UiBuild.Image(parent, name, 960, -540, 1920, 1080, null, Dim);
        return go;
    }

    /// <summary>
    /// A scroll view "name" holding "Viewport" and in it the text "textName", the content that scrolls;
    /// returns the text object.
    /// </summary>
    public static GameObject ScrollText(GameObject parent, string name, float x, float y, float width, float height,
        string textName, int fontSize = 26)
    {
        var view = UiBuild.Node(parent, name, x, y, width, height);
        var viewport = UiBuild.Node(view, "Viewport", width / 2, -height / 2, width, height);
        var text = UiBuild.Text(viewport, textName, 0, 0, width - 24, height, "", fontSize, TextAnchor.UpperLeft);
        var rect = text.GetComponent<RectTransform>()!;
        rect.pivot = RectTransform.TopLeft;
        rect.anchoredPosition = new Vector2(12, 0);
        view.AddComponent(new ScrollRect { content = text });
        return text;
    }

    /// <summary>
    /// Sets a scrolling text and grows its content to the lines it takes (a wide character is about
    /// one font size wide, a narrow one half), so that the view can scroll to its end.
    /// </summary>
    public static void SetScrollText(GameObject textObject, string value)
    {
        var text = textObject.GetComponent<Text>()!;
        text.text = value;
        var rect = textObject.GetComponent<RectTransform>()!;
        var viewHeight = textObject.parent?.GetComponent<RectTransform>()?.size.Y ?? rect.size.Y;
        rect.size = new Vector2(rect.size.X, Math.Max(viewHeight, Lines(value, rect.size.X, text.fontSize) * text.fontSize * 1.4f));
        rect.anchoredPosition = rect.anchoredPosition with { Y = 0 };
    }

    private static int Lines(string value, float width, int fontSize)
    {
        var lines = 0;
        foreach (var line in value.Split('\n'))
        {
            var units = 0f;
            var e = StringInfo.GetTextElementEnumerator(line);
            while (e.MoveNext()) units += ((string)e.Current).Length == 1 && ((string)e.Current)[0] < 0x2E80 ? 0.55f : 1f;
            lines += Math.Max(1, (int)Math.Ceiling(units * fontSize / Math.Max(1, width)));
        }
        return lines;
    }
}
