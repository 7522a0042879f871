using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// Outlined texts composed once, outline copies and fill together, on a page of their own, and then
/// drawn as one quad each: a floating number is otherwise five quads a letter, and a field after a
/// skill holds dozens of numbers. A text is composed at the start of the frame after it is first
/// asked for (composing switches the render target) and drawn letter by letter until then. A fading
/// text fades as a whole, its outline with its fill.
/// </summary>
public sealed class ComposedTexts : IDisposable
{
    private const int PageSize = 1024;
    private const int Gap = 2;
    private readonly TextQuads texts;
    private readonly Dictionary<Key, Rectangle> placed = new();
    private readonly List<Wanted> wanted = new();
    private readonly HashSet<Key> asked = new();
    private RenderTarget2D? page;
    private bool full;
    private SkylinePacker packer = new(PageSize, PageSize);

    public ComposedTexts(TextQuads texts) => this.texts = texts;

    private readonly record struct Key(DynamicSpriteFont font, string text, Color fill, Color outline, float width);

    private readonly record struct Wanted(Key key, Vector2 size);

    /// <summary>How far the outline reaches past the text's box, in pixels, with a texel to spare.</summary>
    private static int Margin(float width) => (int)MathF.Ceiling(width * 1.2f) + 1;

    /// <summary>
    /// Composes the texts asked for since the last call. Call before anything of the frame is drawn
    /// to the screen: it draws to its page and then sets the screen back, which clears the screen.
    /// </summary>
    public void Compose(SpriteBatch batch)
    {
        if (wanted.Count == 0) return;
        var device = batch.GraphicsDevice;
        var fresh = page == null || full;
        page ??= WindowOrder.Keep(new RenderTarget2D(device, PageSize, PageSize, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents));
        device.SetRenderTarget(page);
        if (fresh)
        {
            // The page starts again: what it held is drawn letter by letter until composed anew.
            device.Clear(Color.Transparent);
            placed.Clear();
            packer = new SkylinePacker(PageSize, PageSize);
            full = false;
        }
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        foreach (var (key, size) in wanted)
        {
            var m = Margin(key.width);
            var w = (int)MathF.Ceiling(size.X) + 2 * m;
            var h = (int)MathF.Ceiling(size.Y) + 2 * m;
            if (!packer.TryPlace(w + Gap, h + Gap, out var x, out var y)) { full = true; break; }
            var box = new Rectangle(x, y, w, h);
            texts.DrawOutlined(batch, key.font, key.text, new Vector2(box.X + m, box.Y + m), key.fill, key.outline, key.width);
            placed[key] = box;
        }
        SeparateQuads.End(batch);
        device.SetRenderTarget(null);
        wanted.Clear();
        asked.Clear();
    }

    /// <summary>
    /// Draws an outlined text with its top left at <paramref name="at"/>, in premultiplied full
    /// colours faded as a whole by <paramref name="fade"/>.
    /// </summary>
    public void DrawOutlined(SpriteBatch batch, DynamicSpriteFont font, string text, Vector2 at, Color fill, Color outline, float width, float fade)
    {
        var key = new Key(font, text, fill, outline, width);
        if (page != null && !page.IsDisposed && placed.TryGetValue(key, out var box))
        {
            var m = Margin(width);
            batch.Draw(page, at - new Vector2(m, m), box, Color.White * fade);
            return;
        }
        if (asked.Add(key)) wanted.Add(new Wanted(key, texts.Measure(batch, font, text)));
        texts.DrawOutlined(batch, font, text, at, fill * fade, outline * fade, width);
    }

    public void Dispose() => page?.Dispose();
}
