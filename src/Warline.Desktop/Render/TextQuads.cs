using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Render;

/// <summary>
/// The glyph quads of texts drawn frame after frame (panel names, bar figures, floating numbers),
/// laid out once by the font engine and then replayed at any place and colour. An outlined text is
/// drawn five times a frame, and laying out a line costs more than drawing its quads.
/// </summary>
public sealed class TextQuads : IFontStashRenderer
{
    /// <summary>Texts seen before the cache starts again (damage numbers keep bringing new ones).</summary>
    private const int Kept = 3000;
    private readonly Dictionary<(DynamicSpriteFont font, string text), Laid> laid = new();
    private readonly List<Quad> recording = new();
    private GraphicsDevice? device;

    private readonly record struct Quad(Texture2D texture, Vector2 at, Rectangle source, Vector2 scale);

    private sealed record Laid(Quad[] quads, Vector2 size);

    GraphicsDevice IFontStashRenderer.GraphicsDevice => device ?? throw new InvalidOperationException("text is laid out only while drawing");

    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        recording.Add(new Quad(texture, pos, src ?? texture.Bounds, scale));

    /// <summary>The text's size as the font measures it.</summary>
    public Vector2 Measure(SpriteBatch batch, DynamicSpriteFont font, string text) => Get(batch, font, text).size;

    public void Draw(SpriteBatch batch, DynamicSpriteFont font, string text, Vector2 at, Color color) => Put(batch, Get(batch, font, text), at, color);

    private static void Put(SpriteBatch batch, Laid laid, Vector2 at, Color color)
    {
        foreach (var q in laid.quads)
            batch.Draw(q.texture, at + q.at, q.source, color, 0, Vector2.Zero, q.scale, SpriteEffects.None, 0);
    }

    /// <summary>Text with an outline of the given colour: offset copies under the fill.</summary>
    public void DrawOutlined(SpriteBatch batch, DynamicSpriteFont font, string text, Vector2 at, Color fill, Color outline, float width)
    {
        var laid = Get(batch, font, text);
        if (width > 0)
        {
            // Outlines up to about 3.5 px need only the four diagonals (each reaches both axes).
            var copies = width < 3.5f ? 4 : 8;
            for (var i = 0; i < copies; i++)
            {
                var a = copies == 4 ? MathF.PI / 4 + i * MathF.PI / 2 : i * MathF.PI / 4;
                var r = copies == 4 ? width * 1.2f : width;
                Put(batch, laid, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, outline);
            }
        }
        Put(batch, laid, at, fill);
    }

    private Laid Get(SpriteBatch batch, DynamicSpriteFont font, string text)
    {
        if (laid.TryGetValue((font, text), out var hit) && !Stale(hit)) return hit;
        if (laid.Count >= Kept) laid.Clear();
        device = batch.GraphicsDevice;
        recording.Clear();
        font.DrawText(this, text, Vector2.Zero, Color.White);
        return laid[(font, text)] = new Laid(recording.ToArray(), font.MeasureString(text));
    }

    /// <summary>A glyph page given back (the font engine started its pages again) means laying the text out anew.</summary>
    private static bool Stale(Laid l)
    {
        foreach (var q in l.quads)
            if (q.texture.IsDisposed) return true;
        return false;
    }
}
