using System.Globalization;

namespace Warline.UI.Main;

/// <summary>
/// What this machine knows of the player's fifteen save slots: when each was last saved here, or that
/// a load found it used or empty. The server keeps the formations and offers no list of them, so the
/// slot panel's marks are local, one settings key per player and slot.
/// </summary>
public partial class DataManager
{
    public const string FmSlot = "FmSlot";
    private const string UsedMark = "used";

    private string SlotKey(int slot) => string.Create(CultureInfo.InvariantCulture, $"{FmSlot}{user.id}_{slot}");

    public void MarkSlotSaved(int slot, DateTime utc) => settings.SetString(SlotKey(slot), utc.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>A load found a formation in the slot; a time saved here stays.</summary>
    public void MarkSlotUsed(int slot)
    {
        if (settings.GetString(SlotKey(slot)).Length == 0) settings.SetString(SlotKey(slot), UsedMark);
    }

    public void MarkSlotEmpty(int slot) => settings.SetString(SlotKey(slot), "");

    /// <summary>The slot's second line: the local time it was saved, "已使用", or "空".</summary>
    public string SlotUse(int slot)
    {
        var mark = settings.GetString(SlotKey(slot));
        if (mark.Length == 0) return "空";
        if (DateTime.TryParse(mark, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var saved))
            return saved.ToLocalTime().ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);
        return "已使用";
    }

    public bool SlotKnownUsed(int slot) => settings.GetString(SlotKey(slot)).Length > 0;
}
