using Color = Microsoft.Xna.Framework.Color;
using CoreColor = Warline.Platform.Color;

namespace Warline.Desktop.Render;

/// <summary>
/// The rules tint a unit's whole figure for its status (stone, magenta, cyan, green, yellow). Multiplied
/// at full strength a pure tint blots a figure out (magenta leaves a body without its greens), so the
/// figure is drawn in the tint mixed halfway towards white, over a faint halo of the tint itself.
/// </summary>
public static class StatusTint
{
    /// <summary>How far the figure's colours go towards the tint.</summary>
    public const float Strength = 0.55f;

    /// <summary>How far a boss's colours go: a third, so that the boss is still told by them.</summary>
    public const float BossStrength = 0.35f;

    /// <summary>A tint that differs from plain white (a unit's own colour is not a status).</summary>
    public static bool Shows(CoreColor tint) => tint.r < 0.99f || tint.g < 0.99f || tint.b < 0.99f;

    public static CoreColor Soften(CoreColor tint, float strength = Strength) =>
        new(1 + (tint.r - 1) * strength, 1 + (tint.g - 1) * strength, 1 + (tint.b - 1) * strength, tint.a);

    /// <summary>The halo drawn behind the figure: the tint's own colour, faint and without alpha, so it adds light.</summary>
    public static Color Halo(CoreColor tint, float alpha)
    {
        var k = 0.3f * alpha;
        return new Color(tint.r * k, tint.g * k, tint.b * k, 0f);
    }
}
