/*
 * Keeps a number between two bounds and tells listeners when it changes. Drags and normalized
 * writes both end in the value setter, which clamps, rounds and notifies.
 */
namespace Warline.Platform.UI;

/// <summary>A horizontal slider between <see cref="minValue"/> and <see cref="maxValue"/>.</summary>
public sealed class Slider : Selectable
{
    private float current;

    public float minValue;
    public float maxValue = 1;
    public bool wholeNumbers;
    public readonly UiEvent<float> onValueChanged = new();

    public float value
    {
        get => current;
        set
        {
            // The inner Max keeps Clamp from throwing when maxValue is below minValue; NaN would
            // pass through Clamp, so it becomes minValue.
            var v = Math.Clamp(float.IsNaN(value) ? minValue : value, minValue, Math.Max(minValue, maxValue));
            if (wholeNumbers) v = MathF.Round(v);
            if (v == current) return;
            current = v;
            onValueChanged.Invoke(v);
        }
    }

    public float normalizedValue
    {
        get => maxValue <= minValue ? 0 : (current - minValue) / (maxValue - minValue);
        // With bounds 10 and 20, 0.25 gives 12.5, which wholeNumbers rounds to the even 12.
        set => this.value = minValue + Math.Clamp(value, 0, 1) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float v) => current = Math.Clamp(v, minValue, Math.Max(minValue, maxValue));

    /// <summary>The pointer dragged the handle to a fraction of the slider's width.</summary>
    public bool Drag(float fraction)
    {
        if (!IsActive()) return false;
        normalizedValue = fraction;
        return true;
    }
}
