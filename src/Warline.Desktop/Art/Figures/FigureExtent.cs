using System.Numerics;

namespace Warline.Desktop.Art.Figures;

/// <summary>The box a figure covers at rest, measured from its parts drawn small: what its weapons, necks and tails reach, not its shadow.</summary>
public static class FigureExtent
{
    private const float Ppu = 12;

    public static (Vector2 min, Vector2 max) Of(FigureDef def)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var (_, sketch, _) in def.parts)
        {
            if (sketch.IsEmpty) continue;
            var pic = sketch.Render(Ppu);
            lo = Vector2.Min(lo, new Vector2(-pic.pivot.X, pic.pivot.Y - pic.height) / Ppu);
            hi = Vector2.Max(hi, new Vector2(pic.width - pic.pivot.X, pic.pivot.Y) / Ppu);
        }
        return lo.X > hi.X ? (Vector2.Zero, Vector2.Zero) : (lo, hi);
    }
}
