/*
 * Holds an on/off state that a click flips through the setter, which notifies listeners only when
 * the state changes.
 */
namespace Warline.Platform.UI;

/// <summary>An on/off switch.</summary>
public sealed class Toggle : Selectable
{
    private bool on;

    public readonly UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            // Stored before the event, so handlers read the new state.
            on = value;
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => on = value;

    public bool Click()
    {
        if (!IsActive()) return false;
        isOn = !isOn;
        return true;
    }
}
