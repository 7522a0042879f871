using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The slot panel's title for its mode, its close button, each slot's use, and the word when a save was answered.</summary>
public partial class PanelPreparation
{
    public const string SaveTitle = "保存阵型", LoadTitle = "读取阵型";
    public const string SavedMessage = "已保存：阵型{0}（{1}）";

    private void WireSlots()
    {
        On("FormationPanel/CloseButton", () => formationPanel?.SetActive(false));
    }

    /// <summary>The title says what a slot click does; each card says whether its slot is used.</summary>
    private void RefreshSlots()
    {
        if (Child("FormationPanel/FormationTitle")?.GetComponent<Text>() is { } title)
            title.text = fmCardType == FmCardType.Load ? LoadTitle : SaveTitle;
        if (!DataManager.Exists) return;
        foreach (var card in fmCardList) card.ShowUse(DataManager.It.SlotUse(card.index), DataManager.It.SlotKnownUsed(card.index));
    }

    /// <summary>The server took the save: the slot is marked with the time and the battle panel says so.</summary>
    public void OnSlotSaved(int slot)
    {
        if (!DataManager.Exists) return;
        DataManager.It.MarkSlotSaved(slot, DateTime.UtcNow);
        var said = string.Format(SavedMessage, slot, DataManager.It.SlotUse(slot));
        Say(said);
        // Said in the slot panel too, for when it is opened again.
        if (Child("FormationPanel/FormationSaved")?.GetComponent<Text>() is { } note) note.text = said;
        RefreshSlots();
    }

    /// <summary>A load answered: the slot held a formation, or it was empty.</summary>
    public void OnSlotLoaded(int slot, bool used)
    {
        if (!DataManager.Exists) return;
        if (used) DataManager.It.MarkSlotUsed(slot);
        else DataManager.It.MarkSlotEmpty(slot);
        RefreshSlots();
    }
}
