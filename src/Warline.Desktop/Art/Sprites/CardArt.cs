using System.Numerics;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// Unit cards ("Cards/" + name): the unit's figure standing on a coloured ground, its level badge in
/// the corner, a coin at the top left for the cost and a plate along the foot for the name (the
/// screen writes both: the rasteriser draws no text).
/// </summary>
public sealed class CardArt : ISpriteSource
{
    /// <summary>A card for every figure, fitted to its box with its shape kept; drawn when a screen first shows it.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = Families.Names.Select(n => new SpriteSpec("Cards/" + n, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)).ToArray();

    /// <summary>Height of the name plate along the card's foot, and of the ground the figure stands on, in units.</summary>
    private const float Plate = 0.49f, Ground = 0.6f;

    public Picture? Make(string path)
    {
        if (!path.StartsWith("Cards/", StringComparison.Ordinal)) return null;
        var name = path[6..];
        if (!Families.Has(name)) return null;
        var def = Families.Build(name);
        const int w = 128, h = 160;
        var back = new Sketch();
        var accent = def.level > 0 ? def.accent : Hex(0xd8c070);
        back.Fill(new RoundRect(new(0, 0), new(w / 96f, h / 96f), 0.08f), Hex(0x2a3a58));
        back.Fill(new Ellipse(new(w / 192f, Ground + 0.02f), new(0.5f, 0.12f)), Hex(0x000000, 0.35f));
        back.Glow(new Ellipse(new(w / 192f, Ground + 0.55f), new(0.1f)), accent.Alpha(0.5f), 0.45f);
        // The plate the screen writes the kind's name on.
        back.Fill(new RoundRect(new(0, 0), new(w / 96f, Plate), 0.08f), Hex(0x0e1424, 0.82f));
        back.Fill(new RoundRect(new(0.04f, Plate - 0.012f), new(w / 96f - 0.04f, Plate), 0.005f), accent.Alpha(0.7f));
        var card = back.Render(96, 0, 0, w / 96f, h / 96f);
        // The figure, scaled to fit the card, standing on its lower part. A boss reaches far past its
        // shadow (necks, tails, guns): its card shows what it covers, the tip of a tail cut off by
        // the edge rather than the head.
        var width = def.shadow * 2.4f;
        var middle = 0f;
        if (def.heavy)
        {
            var (lo, hi) = FigureExtent.Of(def);
            width = (hi.X - lo.X) * 0.85f;
            middle = (lo.X + hi.X) / 2 + (hi.X - lo.X) * 0.075f;
        }
        var fit = Math.Min(1.0f / MathF.Max(def.height, 0.5f), (def.heavy ? 1.2f : 1.0f) / MathF.Max(width, 0.5f));
        var ppu = 96 * Math.Min(fit, 1.6f);
        foreach (var part in def.parts.OrderBy(p => p.z))
        {
            var pic = part.sketch.Render(ppu);
            Blend(card, pic, new Vector2(w / 2f - middle * ppu, h - Ground * 96));
        }
        // Over the figure, a tag the screen writes the cost on: a coin on a dark pill.
        var tag = new Sketch();
        tag.Fill(new RoundRect(new(0.05f, 0.05f), new(0.72f, 0.31f), 0.13f), Hex(0x0e1424, 0.72f));
        tag.Paint(new Ellipse(new(0.18f, 0.18f), new(0.1f)), Hex(0xf0c040), Hex(0x3a2a08), 2);
        tag.Paint(new RoundRect(new(0.165f, 0.125f), new(0.195f, 0.235f), 0.01f), Hex(0xb08020), false);
        Blend(card, tag.Render(96, 0, 0, 0.76f, 0.36f), new Vector2(0, 0.36f * 96), topLeft: true);
        if (def.level > 0)
        {
            var badge = new Sketch();
            badge.Paint(new Ellipse(new(0.2f, 0.2f), new(0.15f)), accent, Hex(0x141820), 2.5f, false);
            Blend(card, badge.Render(96, 0, 0, 0.4f, 0.4f), new Vector2(w - 0.4f * 96 + 2, 0.4f * 96 - 2), topLeft: true);
        }
        return card with { pivot = new Vector2(w / 2f, h / 2f) };
    }

    /// <summary>Draws a premultiplied picture over another with its pivot at a pixel.</summary>
    internal static void Blend(Picture dst, Picture src, Vector2 at, bool topLeft = false)
    {
        var ox = (int)(at.X - (topLeft ? 0 : src.pivot.X));
        var oy = (int)(at.Y - (topLeft ? src.height : src.pivot.Y));
        for (var y = 0; y < src.height; y++)
        {
            var dy = oy + y;
            if (dy < 0 || dy >= dst.height) continue;
            for (var x = 0; x < src.width; x++)
            {
                var dx = ox + x;
                if (dx < 0 || dx >= dst.width) continue;
                var si = (y * src.width + x) * 4;
                var a = src.rgba[si + 3];
                if (a == 0) continue;
                var di = (dy * dst.width + dx) * 4;
                var k = 255 - a;
                for (var c = 0; c < 4; c++)
                    dst.rgba[di + c] = (byte)Math.Min(255, src.rgba[si + c] + dst.rgba[di + c] * k / 255);
            }
        }
    }
}
