namespace Warline.Platform.UI;

/// <summary>A button; its picture is the <see cref="Image"/> of the same object.</summary>
public sealed class Button : Selectable
{
    public readonly UiEvent onClick = new();

    /// <summary>A click from the pointer, a key or a test; nothing while hidden or not interactable.</summary>
    public bool Click()
    {
        if (!IsActive()) return false;
        onClick.Invoke();
        return true;
    }
}
