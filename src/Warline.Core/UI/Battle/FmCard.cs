using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>One of the fifteen formation slots: saves into it or loads from it, as the panel's mode says.</summary>
public class FmCard : Component
{
    /// <summary>The slot number, 1 to 15.</summary>
    public int index;

    public void Init(int slot)
    {
        index = slot;
        if (gameObject.Find("Text")?.GetComponent<Text>() is { } text) text.text = $"阵型{slot}";
        gameObject.GetComponent<Button>()?.onClick.AddListener(OnButtonClick);
    }

    public void OnButtonClick()
    {
        var panel = PanelPreparation.It;
        if (panel == null) return;
        if (panel.fmCardType == FmCardType.Load) panel.LoadSlot(index);
        else panel.SaveSlot(index);
    }
}
