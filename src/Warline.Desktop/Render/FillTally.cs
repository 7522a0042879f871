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
    public const string Ground = "ground", Figures = "figures", Shadows = "shadows", Auras = "auras", Rings = "rings",
        UnitGlows = "unit_glows", Badges = "badges", SideMarks = "side_marks", EffectsUnder = "effects_under",
        EffectsOver = "effects_over", Pictures = "pictures", Flights = "flights", Numbers = "numbers", Ui = "ui";

    private readonly Dictionary<string, (double area, long quads)> layers = new();
    private string open = Pictures;
    private int from;
    private int frames;

    /// <summary>A frame begins (the world's drawing calls it).</summary>
    public void Frame() => frames++;

    /// <summary>Closes what was queued since the last mark under the open layer and opens the next.</summary>
    public void Mark(SpriteBatch batch, string next)
    {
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
        double area = 0;
        for (var i = from; i < count; i++)
        {
            var (x0, y0, x1, y1) = q.bounds(items[i]);
            var w = Math.Min(view.Width, x1) - Math.Max(0, x0);
            var h = Math.Min(view.Height, y1) - Math.Max(0, y0);
            if (w > 0 && h > 0) area += w * h;
        }
        var (a, n) = layers.GetValueOrDefault(open);
        layers[open] = (a + area, n + count - from);
        from = count;
    }

    /// <summary>Forgets what was counted (the warm-up's frames).</summary>
    public void Reset()
    {
        layers.Clear();
        frames = 0;
    }

    /// <summary>One line per layer, largest first: megapixels and quads per frame.</summary>
    public IEnumerable<string> Report() =>
        frames == 0 ? [] : layers.OrderByDescending(l => l.Value.area)
            .Select(l => FormattableString.Invariant($"fill {l.Key} mpx {l.Value.area / frames / 1e6:0.000} quads {l.Value.quads / (double)frames:0.0}"));
}
