namespace Warline.Platform.UI;

/// <summary>A world object (a grid cell, a unit) that reacts when the pointer comes over it (hover or touch).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter();
}
