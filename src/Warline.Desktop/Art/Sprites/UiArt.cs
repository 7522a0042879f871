using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// Screen pictures: the dark translucent panel skin, buttons in their three pictures (grey, gold,
/// green), card frames, bars and icons. A path no one drew gets a plain labelled plate.
/// </summary>
public sealed class UiArt : ISpriteSource
{
    /// <summary>
    /// Skins are nine-sliced (panels 20 px corners, buttons 18, cards 14); bars, icons and fills stretch to their box;
    /// the skill cursor stands on the field at its own size.
    /// </summary>
    public IReadOnlyList<SpriteSpec> Sprites { get; } = new[]
    {
        SpriteSpec.Sliced("UI/panel", 20), SpriteSpec.Sliced("UI/button_gold", 18), SpriteSpec.Sliced("UI/button_grey", 18), SpriteSpec.Sliced("UI/button_green", 18),
        SpriteSpec.Sliced("Main/button_blank0", 18), SpriteSpec.Sliced("Main/button_blank1", 18), SpriteSpec.Sliced("Main/button_blank2", 18),
        SpriteSpec.Sliced("Science/card_normal", 14), SpriteSpec.Sliced("Science/card_active", 14), SpriteSpec.Sliced("Battle/fm_card", 14),
        Stretched("Battle/hp_blue"), Stretched("Battle/hp_red"),
        // The automatic-skill switch says what it is: off grey, on gold.
        Stretched("Battle/auto_skill_0") with { words = Auto }, Stretched("Battle/auto_skill_1") with { words = Auto },
        new SpriteSpec("Battle/skill_cursor", SpriteFit.OwnSize, SpriteMade.AtStartUp),
        // The fight's pause, go-on and step buttons: the grey button with a white mark.
        Stretched("Battle/ctl_pause"), Stretched("Battle/ctl_play"), Stretched("Battle/ctl_step"),
        Stretched("UI/input"), Stretched("UI/check"), Stretched("UI/white"),
        SpriteSpec.Sliced("Battle/science_compare", 20, SpriteMade.WhenFirstNeeded), SpriteSpec.Sliced("Battle/fm_illustrate", 20, SpriteMade.WhenFirstNeeded),
    };

    private static SpriteSpec Stretched(string path) => new(path, SpriteFit.Stretched, SpriteMade.AtStartUp);

    private static readonly Lettering Auto = new("自动", 0.7f, 0.3f);

    public Picture? Make(string path)
    {
        var s = new Sketch();
        const float u = 1 / 96f; // one canvas pixel
        switch (path)
        {
            case "UI/panel":
            case "Battle/science_compare":
            case "Battle/fm_illustrate":
                // Deep navy, thin gold border, 8 px corners: 64 x 64 for nine slices.
                s.Paint(new RoundRect(new(0, 0), new(64 * u, 64 * u), 8 * u), Hex(0x141c30, 0.86f), Hex(0xc8a050), 2, false);
                return s.Render(96, 0, 0, 64 * u, 64 * u);
            case "UI/button_gold": return Button(s, Hex(0xe0a830));
            case "UI/button_grey": return Button(s, Hex(0x6a7080));
            case "UI/button_green": return Button(s, Hex(0x48a850));
            case "Main/button_blank0": return Button(s, Hex(0x6a7080));
            case "Main/button_blank1": return Button(s, Hex(0xe0a830));
            case "Main/button_blank2": return Button(s, Hex(0x48a850));
            case "UI/input":
                s.Paint(new RoundRect(new(0, 0), new(48 * u, 48 * u), 6 * u), Hex(0x0c1220, 0.9f), Hex(0x8090b0), 2, false);
                return s.Render(96, 0, 0, 48 * u, 48 * u);
            case "Science/card_normal":
            case "Science/card_active":
            case "Battle/fm_card":
                var active = path.EndsWith("active", StringComparison.Ordinal);
                s.Paint(new RoundRect(new(0, 0), new(48 * u, 48 * u), 8 * u), Hex(0x22304a, 0.95f), active ? Hex(0xffe060) : Hex(0x8a7a50), active ? 4 : 2, false);
                return s.Render(96, 0, 0, 48 * u, 48 * u);
            case "Battle/hp_blue":
                s.Fill(new RoundRect(new(0, 0), new(32 * u, 16 * u), 4 * u), Hex(0x3a90f0));
                return s.Render(96, 0, 0, 32 * u, 16 * u);
            case "Battle/hp_red":
                s.Fill(new RoundRect(new(0, 0), new(32 * u, 16 * u), 4 * u), Hex(0xe04040));
                return s.Render(96, 0, 0, 32 * u, 16 * u);
            case "Battle/auto_skill_0":
            case "Battle/auto_skill_1":
                var on = path.EndsWith('1');
                s.Paint(new Ellipse(new(0.5f, 0.5f), new(0.46f)), on ? Hex(0xe0a830) : Hex(0x5a6070), Hex(0x101420), 3);
                // A turning arrow round a play mark, above the words.
                s.Paint(new Polygon(new(0.45f, 0.8f), new(0.6f, 0.67f), new(0.45f, 0.54f)), Hex(0xffffff, on ? 1 : 0.6f), false);
                s.Paint(new Arc(new(0.5f, 0.67f), 0.2f, 0.5f, 5.4f, 0.035f), Hex(0xffffff, on ? 1 : 0.5f), false);
                s.Fill(new Ellipse(new(0.5f, 0.2f), new(0.36f, 0.12f)), Hex(0x000000, 0.25f));
                return s.Render(96, 0, 0, 1, 1);
            case "Battle/ctl_pause":
            case "Battle/ctl_play":
            case "Battle/ctl_step":
                return Control(s, path[11..]);
            case "Battle/skill_cursor":
                s.Paint(new Arc(Vector2.Zero, 0.9f, 0, MathF.Tau, 0.06f), Hex(0xffe060, 0.9f), false);
                s.Paint(new Arc(Vector2.Zero, 0.3f, 0, MathF.Tau, 0.04f), Hex(0xffe060, 0.9f), false);
                break;
            case "UI/check":
                s.Paint(new Polygon(new(0.1f, 0.5f), new(0.4f, 0.2f), new(0.9f, 0.8f), new(0.8f, 0.9f), new(0.4f, 0.42f), new(0.2f, 0.62f)), Hex(0x60e060), false);
                return s.Render(48, 0, 0, 1, 1);
            case "UI/white":
                s.Fill(new RoundRect(new(0, 0), new(8 * u, 8 * u), 0), Hex(0xffffff));
                return s.Render(96, 0, 0, 8 * u, 8 * u);
            default:
                return null;
        }
        return s.Render(96);
    }

    /// <summary>A square grey button (its look as the speed buttons beside it) with a pause, play or step mark.</summary>
    private static Picture Control(Sketch s, string mark)
    {
        var grey = Hex(0x6a7080);
        s.Paint(new RoundRect(new(0.02f, 0.02f), new(0.98f, 0.98f), 0.16f), grey, grey.Dark(0.6f), 2.5f);
        s.Fill(new RoundRect(new(0.08f, 0.54f), new(0.92f, 0.9f), 0.11f), Hex(0xffffff, 0.16f));
        var white = Hex(0xffffff);
        switch (mark)
        {
            case "pause":
                s.Fill(new RoundRect(new(0.3f, 0.26f), new(0.44f, 0.74f), 0.03f), white);
                s.Fill(new RoundRect(new(0.56f, 0.26f), new(0.7f, 0.74f), 0.03f), white);
                break;
            case "play":
                s.Paint(new Polygon(new(0.34f, 0.24f), new(0.76f, 0.5f), new(0.34f, 0.76f)), white, false);
                break;
            default:
                s.Paint(new Polygon(new(0.26f, 0.26f), new(0.6f, 0.5f), new(0.26f, 0.74f)), white, false);
                s.Fill(new RoundRect(new(0.64f, 0.26f), new(0.76f, 0.74f), 0.03f), white);
                break;
        }
        return s.Render(96, 0, 0, 1, 1);
    }

    private static Picture Button(Sketch s, Vector4 c)
    {
        const float u = 1 / 96f;
        s.Paint(new RoundRect(new(0, 0), new(64 * u, 48 * u), 10 * u), c, c.Dark(0.6f), 2.5f);
        s.Fill(new RoundRect(new(5 * u, 26 * u), new(59 * u, 42 * u), 7 * u), Hex(0xffffff, 0.16f));
        return s.Render(96, 0, 0, 64 * u, 48 * u);
    }

    /// <summary>A picture for any other screen path: a rounded plate in a colour taken from the name.</summary>
    public static Picture Plate(string path)
    {
        var h = 2166136261u;
        foreach (var ch in path) h = (h ^ ch) * 16777619u;
        var c = Hex(0x404040 + (h & 0x7f7f7f));
        var s = new Sketch();
        s.Paint(new RoundRect(new(0, 0), new(1, 1), 0.12f), c, c.Dark(0.6f), 3);
        s.Paint(new Ellipse(new(0.5f, 0.55f), new(0.22f)), c.Light(0.45f), false);
        return s.Render(96, 0, 0, 1, 1);
    }
}
