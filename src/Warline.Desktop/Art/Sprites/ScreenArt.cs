using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The menus' pictures: the main menu's landscape, the loading screen's night desert, the panel
/// skin and frame, the camel guide, the settlement pictures and the grid selectors.
/// </summary>
public sealed class ScreenArt : ISpriteSource
{
    /// <summary>The words on the settlement banners: the rasteriser draws no text, so the screen letters them.</summary>
    private static readonly Lettering Won = new("胜 利", 0.54f, 0.3f), Lost = new("失 败", 0.54f, 0.3f);

    /// <summary>
    /// Backdrops stretch to the screen and skins are nine-sliced; the camel and the settlement banners
    /// keep their shape; the grid selectors stand on the field at their own size. The main menu's
    /// backdrop is drawn when the menu first shows (at once, on the first screen a player sees), not
    /// for a run that never shows it.
    /// </summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[]
    {
        new SpriteSpec("Main/bg_main", SpriteFit.Stretched, SpriteMade.WhenFirstNeeded), SpriteSpec.Sliced("Main/panel", 20), SpriteSpec.Sliced("Main/panel_frame", 20),
        new SpriteSpec("Main/camel", SpriteFit.AspectKept, SpriteMade.AtStartUp),
        new SpriteSpec("Battle/grid_row", SpriteFit.OwnSize, SpriteMade.AtStartUp), new SpriteSpec("Battle/grid_line", SpriteFit.OwnSize, SpriteMade.AtStartUp),
        new SpriteSpec("Battle/battle_win", SpriteFit.AspectKept, SpriteMade.AtStartUp) { words = Won },
        new SpriteSpec("Battle/battle_lose", SpriteFit.AspectKept, SpriteMade.AtStartUp) { words = Lost },
        new SpriteSpec("Battle/battle_win_beta", SpriteFit.AspectKept, SpriteMade.AtStartUp) { words = Won },
        new SpriteSpec("Main/bg_menu", SpriteFit.Stretched, SpriteMade.WhenFirstNeeded), new SpriteSpec("Main/bg_loading", SpriteFit.Stretched, SpriteMade.WhenFirstNeeded),
    };

    public Picture? Make(string path)
    {
        switch (path)
        {
            case "Main/bg_main": return Landscape(false);
            case "Main/bg_menu": return Landscape(true);
            case "Main/bg_loading": return NightDesert();
            case "Main/panel": return new UiArt().Make("UI/panel");
            case "Main/panel_frame": return Frame();
            case "Main/camel": return CamelPicture();
            case "Battle/grid_row": return Selector(true);
            case "Battle/grid_line": return Selector(false);
            case "Battle/battle_win": return Settlement(true, false);
            case "Battle/battle_win_beta": return Settlement(true, true);
            case "Battle/battle_lose": return Settlement(false, false);
        }
        return null;
    }

    /// <summary>Green hills under a morning sky, a town on the far hill and the road to it; dimmed for the settings screen.</summary>
    private static Picture Landscape(bool dim)
    {
        const float w = 20, h = 11.25f;
        var s = new Sketch();
        StoryShapes.Sky(s, w, h, Hex(0xf6dca8), Hex(0x4a7ec8), 4);
        s.Fill(new Ellipse(new(14.5f, 8.2f), new(0.8f)), Hex(0xfff4d0));
        s.Glow(new Ellipse(new(14.5f, 8.2f), new(0.8f)), Hex(0xffe8a0, 0.6f), 2);
        foreach (var (x, y, r) in new[] { (3f, 9f, 0.9f), (5.5f, 9.6f, 0.6f), (17f, 10f, 0.7f), (10f, 9.3f, 0.5f) })
        {
            s.Fill(new Ellipse(new(x, y), new(r * 1.8f, r * 0.6f)), Hex(0xffffff, 0.8f));
            s.Fill(new Ellipse(new(x + r * 0.6f, y + r * 0.3f), new(r, r * 0.6f)), Hex(0xffffff, 0.85f));
        }
        StoryShapes.Ground(s, w, 4.6f, 1.2f, Hex(0x7a9ab8), 3);
        StoryShapes.Ground(s, w, 3.6f, 1.0f, Hex(0x6a9a58), 5);
        StoryShapes.Town(s, new Vector2(12.5f, 4.3f), 0.9f, Hex(0xcfc6b0), Hex(0x3a62b0), Hex(0xe04030));
        StoryShapes.Ground(s, w, 2.2f, 0.8f, Hex(0x5a8a44), 8);
        s.Fill(new Polygon(new(7, 0), new(9.5f, 0), new(11.8f, 2.6f), new(12.4f, 4.3f), new(12.1f, 4.3f), new(11.2f, 2.6f)), Hex(0xd8c08a));
        StoryShapes.Ground(s, w, 0.9f, 0.5f, Hex(0x4a7a38), 13);
        if (dim) s.Fill(new RoundRect(new(-0.1f, -0.1f), new(w + 0.1f, h + 0.1f), 0), Hex(0x0a1020, 0.45f));
        return s.Render(48, 0, 0, w, h);
    }

    private static Picture NightDesert()
    {
        const float w = 20, h = 11.25f;
        var s = new Sketch();
        StoryShapes.Sky(s, w, h, Hex(0x3a3a6a), Hex(0x0a0e24), 3);
        var rnd = new Random(7);
        for (var i = 0; i < 90; i++)
            s.Fill(new Ellipse(new((float)rnd.NextDouble() * w, 4 + (float)rnd.NextDouble() * 7), new(0.02f + (float)rnd.NextDouble() * 0.03f)), Hex(0xffffff, 0.5f + (float)rnd.NextDouble() * 0.5f));
        // A crescent cut out of the disc, so the sky's gradient shows through where the moon is dark.
        s.Fill(new Intersect(new Ellipse(new(16, 8.6f), new(0.7f)), new Inverted(new Ellipse(new(16.3f, 8.8f), new(0.6f)))), Hex(0xf4f0dc));
        StoryShapes.Ground(s, w, 3.2f, 1.0f, Hex(0x4a3a4a), 21);
        StoryShapes.Ground(s, w, 2.0f, 0.8f, Hex(0x6a4e48), 22);
        StoryShapes.Ground(s, w, 0.8f, 0.6f, Hex(0x8a6450), 23);
        return s.Render(48, 0, 0, w, h);
    }

    /// <summary>A gold frame with a transparent middle, drawn as nine slices around a picture.</summary>
    private static Picture Frame()
    {
        const float u = 1 / 96f;
        var s = new Sketch();
        var outer = new RoundRect(new(0, 0), new(64 * u, 64 * u), 10 * u);
        var inner = new RoundRect(new(7 * u, 7 * u), new(57 * u, 57 * u), 5 * u);
        s.Paint(new Intersect(outer, new Inverted(inner)), Hex(0xc8a050), Hex(0x3a2a10), 2, false);
        return s.Render(96, 0, 0, 64 * u, 64 * u);
    }

    private static Picture CamelPicture()
    {
        var s = new Sketch();
        s.Glow(new Ellipse(new(0.3f, 0.02f), new(0.75f, 0.08f)), Hex(0x000000, 0.4f), 0.08f);
        StoryShapes.Camel(s, new Vector2(0.2f, 0), 1);
        return s.Render(96, -0.9f, -0.1f, 1.3f, 1.75f);
    }

    /// <summary>The fill selectors: a gold arrow over each column (pointing down) and beside each row (pointing right).</summary>
    private static Picture Selector(bool column)
    {
        var s = new Sketch();
        s.Fill(new RoundRect(new(-0.44f, -0.44f), new(0.44f, 0.44f), 0.12f), Hex(0x101828, 0.45f));
        s.Paint(new RoundRect(new(-0.44f, -0.44f), new(0.44f, 0.44f), 0.12f), Hex(0x000000, 0), Hex(0xe0c060, 0.8f), 2, false);
        var arrow = column
            ? new Polygon(new(-0.2f, 0.16f), new(0.2f, 0.16f), new(0.2f, 0.02f), new(0.3f, 0.02f), new(0, -0.26f), new(-0.3f, 0.02f), new(-0.2f, 0.02f))
            : new Polygon(new(-0.16f, -0.2f), new(-0.16f, 0.2f), new(-0.02f, 0.2f), new(-0.02f, 0.3f), new(0.26f, 0), new(-0.02f, -0.3f), new(-0.02f, -0.2f));
        s.Paint(arrow, Hex(0xf0c850), Hex(0x3a2a08), 2.5f);
        return s.Render(96, -0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>The settlement picture: a laurel and a raised banner for a victory, a broken banner on grey for a defeat.</summary>
    private static Picture Settlement(bool win, bool beta)
    {
        var s = new Sketch();
        var gold = win ? Hex(0xf0c040) : Hex(0x8a8e98);
        s.Glow(new Ellipse(Vector2.Zero, new(1.4f, 0.9f)), win ? Hex(0xffd860, 0.55f) : Hex(0x404858, 0.6f), 0.5f);
        s.Paint(new RoundRect(new(-1.6f, -0.55f), new(1.6f, 0.55f), 0.2f), win ? Hex(0xb03a20) : Hex(0x3a3e48), Hex(0x1a0c08), 4);
        s.Paint(new Polygon(new(-1.6f, -0.55f), new(-2.1f, -0.75f), new(-1.9f, -0.2f), new(-2.1f, 0.3f), new(-1.6f, 0.3f)), win ? Hex(0x8a2a18) : Hex(0x2a2e36), Hex(0x1a0c08), 3);
        s.Paint(new Polygon(new(1.6f, -0.55f), new(2.1f, -0.75f), new(1.9f, -0.2f), new(2.1f, 0.3f), new(1.6f, 0.3f)), win ? Hex(0x8a2a18) : Hex(0x2a2e36), Hex(0x1a0c08), 3);
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.PI * (0.15f + i * 0.1f);
            foreach (var side in new[] { -1f, 1f })
            {
                var p = new Vector2(side * MathF.Cos(a) * 1.2f, 0.6f + MathF.Sin(a) * 0.5f);
                s.Paint(new Ellipse(p, new(0.13f, 0.06f)), win ? Hex(0x58a848) : Hex(0x6a6e78), Hex(0x102008), 2);
            }
        }
        if (win)
        {
            s.Paint(new Polygon(new(-0.34f, 0.62f), new(-0.2f, 1.05f), new(0, 0.8f), new(0.2f, 1.05f), new(0.34f, 0.62f)), gold, Hex(0x5a3a08), 3);
            foreach (var x in new[] { -0.2f, 0f, 0.2f }) s.Fill(new Ellipse(new(x, x == 0 ? 0.8f : 1.05f), new(0.045f)), Hex(0xffffff));
        }
        else s.Paint(new Polygon(new(-0.5f, 0.7f), new(0.4f, 1.1f), new(0.46f, 0.98f), new(-0.44f, 0.58f)), Hex(0x5a4a3a), Hex(0x1a1008), 3);
        // The words themselves are the panel's text; the picture holds a stroke of light across the banner.
        s.Fill(new RoundRect(new(-1.4f, 0.18f), new(1.4f, 0.28f), 0.05f), Hex(0xffffff, win ? 0.18f : 0.08f));
        if (beta) s.Paint(new RoundRect(new(0.9f, -0.95f), new(1.9f, -0.6f), 0.08f), Hex(0x3a80e0), Hex(0x0a1a40), 2);
        return s.Render(96, -2.3f, -1.1f, 2.3f, 1.3f);
    }
}
