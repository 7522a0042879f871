namespace Warline.Platform.UI;

/// <summary>A drop-down list of texts; <see cref="value"/> is the chosen index.</summary>
public sealed class Dropdown : Selectable
{
    private int index;

    public readonly List<string> options = new();
    /// <summary>What the list shows for each option, where it differs from the option's text (a name for a file name).</summary>
    public readonly List<string> labels = new();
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

    /// <summary>What the list shows for an option: its label, or its text when it has none.</summary>
    public string LabelOf(int option) => option < labels.Count && labels[option].Length > 0 ? labels[option] : options[option];

    public void SetValueWithoutNotify(int v) => index = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);

    /// <summary>A click on the closed control opens the list; on the open one closes it.</summary>
    public bool Click()
    {
        if (!IsActive()) return false;
        expanded = !expanded;
        return true;
    }

    /// <summary>
    /// The rectangle of an entry of the open list: rows of the control's height under it, or over it
    /// when the list would pass the bottom of the canvas.
    /// </summary>
    public UiRect OptionRect(int option)
    {
        var r = gameObject.GetComponent<RectTransform>()?.CanvasRect() ?? default;
        var below = r.y - options.Count * r.height >= 0;
        return below ? new UiRect(r.x, r.y - (option + 1) * r.height, r.width, r.height) : new UiRect(r.x, r.yMax + (options.Count - 1 - option) * r.height, r.width, r.height);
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
