namespace Warline.Platform.UI;

/// <summary>A control the player can act on.</summary>
public abstract class Selectable : Component
{
    public bool interactable = true;

    /// <summary>Acts only while shown and interactable, as a real pointer would.</summary>
    public bool IsActive() => interactable && HasObject && gameObject.activeInHierarchy && !destroyed;
}
