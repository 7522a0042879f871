namespace Warline.Platform.UI;

/// <summary>A world object (a grid cell, a unit) that reacts to a click or tap on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
