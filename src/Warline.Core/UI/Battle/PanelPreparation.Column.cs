using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The button column without gaps: the buttons shown stand one under another and the column ends under the last.</summary>
public partial class PanelPreparation
{
    /// <summary>The main and deputy buttons take turns in one place.</summary>
    private static bool Paired(string name) => name is "FmMainButton" or "FmDeputyButton";

    public void StackButtons()
    {
        if (buttonPanel?.GetComponent<RectTransform>() is not { } column) return;
        var n = 0;
        float? pairY = null;
        var pairShown = fmMainButton is { activeSelf: true } || fmDeputyButton is { activeSelf: true };
        foreach (var button in buttonPanel.Children)
        {
            if (button.GetComponent<RectTransform>() is not { } rect) continue;
            if (Paired(button.name))
            {
                if (!pairShown) continue;
                pairY ??= BattleLayout.ButtonY(n++);
                rect.anchoredPosition = rect.anchoredPosition with { Y = pairY.Value };
                continue;
            }
            if (!button.activeSelf) continue;
            rect.anchoredPosition = rect.anchoredPosition with { Y = BattleLayout.ButtonY(n++) };
        }
        // The column keeps its top where it is and ends under its last button.
        var top = column.anchoredPosition.Y + column.size.Y / 2;
        var height = BattleLayout.ButtonColumnHeight(n);
        column.size = column.size with { Y = height };
        column.anchoredPosition = column.anchoredPosition with { Y = top - height / 2 };
    }
}
