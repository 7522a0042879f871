using System.Numerics;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>Unit cards ("Cards/" + name): the unit's figure standing on a coloured ground, its level badge in the corner.</summary>
public sealed class CardArt : ISpriteSource
{
    /// <summary>A card for every figure, fitted to its box with its shape kept; drawn when a screen first shows it.</summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = Families.Names.Select(n => new SpriteSpec("Cards/" + n, SpriteFit.AspectKept, SpriteMade.WhenFirstNeeded)).ToArray();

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
        back.Fill(new Ellipse(new(w / 192f, 0.32f), new(0.55f, 0.14f)), Hex(0x000000, 0.35f));
        back.Glow(new Ellipse(new(w / 192f, 0.9f), new(0.1f)), accent.Alpha(0.5f), 0.5f);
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
        var fit = Math.Min(1.2f / MathF.Max(def.height, 0.5f), (def.heavy ? 1.3f : 1.1f) / MathF.Max(width, 0.5f));
        var ppu = 96 * Math.Min(fit, 1.6f);
        foreach (var part in def.parts.OrderBy(p => p.z))
        {
            var pic = part.sketch.Render(ppu);
            Blend(card, pic, new Vector2(w / 2f - middle * ppu, h - 0.3f * 96));
        }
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
