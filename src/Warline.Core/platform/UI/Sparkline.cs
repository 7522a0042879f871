namespace Warline.Platform.UI;

/// <summary>
/// A small line chart of values across its rectangle, oldest at the left: each step drawn in
/// <see cref="rise"/> when it goes up and in <see cref="fall"/> otherwise, a dot at every value.
/// </summary>
public sealed class Sparkline : Component
{
    public readonly List<int> values = new();
    public Color rise = Color.White;
    public Color fall = Color.White;
    /// <summary>Line width in canvas pixels.</summary>
    public float width = 4;

    /// <summary>Where value i stands, as fractions of the rectangle (x from the left, y from the bottom); a flat line lies in the middle.</summary>
    public (float x, float y) Point(int i)
    {
        if (values.Count == 0) return (0, 0.5f);
        var lo = values.Min();
        var hi = values.Max();
        var x = values.Count == 1 ? 0.5f : i / (float)(values.Count - 1);
        var y = hi == lo ? 0.5f : (values[i] - lo) / (float)(hi - lo);
        return (x, y);
    }

    /// <summary>The colour of the step from value i - 1 to value i.</summary>
    public Color StepColor(int i) => values[i] > values[i - 1] ? rise : fall;
}
