using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// What the benchmark tells of each layer of a frame: the screen area its quads cover and how
/// many there are. A software renderer's cost follows the pixels it shades, clear ones included,
/// so this says where the renderer's time goes. Each <see cref="Mark"/> closes the quads queued
/// since the last one under the layer then open; <see cref="End"/> before each batch ends.
/// </summary>
public sealed class FillTally
{
    public const int Ground = 0, Figures = 1, Shadows = 2, Auras = 3, Rings = 4, UnitGlows = 5, Badges = 6, SideMarks = 7,
        EffectsUnder = 8, EffectsOver = 9, Pictures = 10, Flights = 11, Numbers = 12, Ui = 13;

    private static readonly string[] Names =
        { "ground", "figures", "shadows", "auras", "rings", "unit_glows", "badges", "side_marks", "effects_under", "effects_over", "pictures", "flights", "numbers", "ui" };

    private readonly double[] area = new double[Names.Length];
    private readonly long[] quads = new long[Names.Length];
    private int open = Pictures;
    private int from;
    private int frames;

    /// <summary>A frame begins (the world's drawing calls it).</summary>
    public void Frame() => frames++;

    /// <summary>Closes what was queued since the last mark under the open layer and opens the next.</summary>
    public void Mark(SpriteBatch batch, int next)
    {
        if (next == open) return;
        Close(batch);
        open = next;
    }

    /// <summary>Call right before the batch ends: its queue empties.</summary>
    public void End(SpriteBatch batch)
    {
        Close(batch);
        from = 0;
    }

    private void Close(SpriteBatch batch)
    {
        if (SpriteRegroup.queue is not { } q) return;
        var batcher = q.batcher(batch);
        var count = q.count(batcher);
        if (count <= from) { from = count; return; }
        var items = q.items(batcher);
        var view = batch.GraphicsDevice.Viewport;
        for (var i = from; i < count; i++)
        {
            var (x0, y0, x1, y1) = q.bounds(items[i]);
            var w = Math.Min(view.Width, x1) - Math.Max(0, x0);
            var h = Math.Min(view.Height, y1) - Math.Max(0, y0);
            if (w > 0 && h > 0) area[open] += w * h;
        }
        quads[open] += count - from;
        from = count;
    }

    /// <summary>Forgets what was counted (the warm-up's frames).</summary>
    public void Reset()
    {
        Array.Clear(area);
        Array.Clear(quads);
        frames = 0;
    }

    /// <summary>One line per layer drawn, largest first: megapixels and quads per frame.</summary>
    public IEnumerable<string> Report() =>
        frames == 0 ? [] : Enumerable.Range(0, Names.Length).Where(i => quads[i] > 0).OrderByDescending(i => area[i])
            .Select(i => FormattableString.Invariant($"fill {Names[i]} mpx {area[i] / frames / 1e6:0.000} quads {quads[i] / (double)frames:0.0}"));
}
