namespace Warline.Platform.UI;

/// <summary>An object that reacts when the pointer leaves it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit();
}
