namespace Warline.Platform.UI;

/// <summary>A drop-down list of texts; <see cref="value"/> is the chosen index.</summary>
public sealed class Dropdown : Selectable
{
    private int index;

    public readonly List<string> options = new();
    public int fontSize = 26;
    /// <summary>The list is open under the control.</summary>
    public bool expanded;
    public readonly UiEvent<int> onValueChanged = new();

    public int value
    {
        get => index;
        set
        {
            var v = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            if (v == index) return;
            index = v;
            onValueChanged.Invoke(v);
        }
    }

    public string captionText => index >= 0 && index < options.Count ? options[index] : "";

    public void SetValueWithoutNotify(int v) => index = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);

    /// <summary>A click on the closed control opens the list; on the open one closes it.</summary>
    public bool Click()
    {
        if (!IsActive()) return false;
        expanded = !expanded;
        return true;
    }

    /// <summary>The rectangle of an entry of the open list: rows of the control's height under it.</summary>
    public UiRect OptionRect(int option)
    {
        var r = gameObject.GetComponent<RectTransform>()?.CanvasRect() ?? default;
        return new UiRect(r.x, r.y - (option + 1) * r.height, r.width, r.height);
    }

    /// <summary>Picks an entry of the open list and closes it.</summary>
    public bool Select(int option)
    {
        if (!IsActive() || option < 0 || option >= options.Count) return false;
        expanded = false;
        value = option;
        return true;
    }
}
