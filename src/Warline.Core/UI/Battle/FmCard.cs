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

    /// <summary>The slot's number over its use (the time saved here, 已使用 or 空); a used slot is drawn gold.</summary>
    public void ShowUse(string use, bool used)
    {
        if (gameObject.Find("Text")?.GetComponent<Text>() is not { } text) return;
        text.text = $"阵型{index}\n{use}";
        text.fontSize = 26;
        text.color = used ? new Warline.Platform.Color(0.95f, 0.82f, 0.45f, 1) : Warline.Platform.Color.White;
    }

    public void OnButtonClick()
    {
        var panel = PanelPreparation.It;
        if (panel == null) return;
        if (panel.fmCardType == FmCardType.Load) panel.LoadSlot(index);
        else panel.SaveSlot(index);
    }
}
