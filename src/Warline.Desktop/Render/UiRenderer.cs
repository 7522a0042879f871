using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Text;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Hero;
using Color = Microsoft.Xna.Framework.Color;
using UiText = Warline.Platform.UI.Text;

namespace Warline.Desktop.Render;

/// <summary>
/// Draws the UI model of every canvas on the 1920 x 1080 reference canvas scaled to the window:
/// pictures as their sprites are listed (stretched, kept in shape, nine-sliced, lettered), fills, texts wrapped in their boxes, inputs, toggles, sliders,
/// drop-downs, and scroll views clipped to their viewport.
/// </summary>
public sealed class UiRenderer
{
    private readonly Fonts fonts;
    private readonly RasterizerState scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private SpriteBatch batch = null!;
    private Camera cam = null!;
    private Rectangle? clip;

    public ArtBook art { get; }

    public UiRenderer(ArtBook art, Fonts fonts)
    {
        this.art = art;
        this.fonts = fonts;
    }

    /// <summary>The control under the pointer (drawn lighter) and whether the button is held (darker).</summary>
    public GameObject? hovered;

    /// <summary>Where the benchmark counts the screens' covered pixels; none otherwise.</summary>
    public FillTally? tally;
    public bool pressed;

    public void Draw(SpriteBatch spriteBatch, Camera camera, Scene scene)
    {
        batch = spriteBatch;
        cam = camera;
        var canvases = scene.Roots.Select(r => r.GetComponent<Canvas>()).Where(c => c != null && c.gameObject.activeInHierarchy)
            .OrderBy(c => c!.sortingOrder).ToList();
        if (canvases.Count == 0) return;
        Begin(null);
        openList = null;
        foreach (var c in canvases) Node(c!.gameObject);
        // An open list lies over everything, unclipped by the panel it belongs to: every entry that can be picked is seen.
        if (openList != null)
        {
            End();
            Begin(null);
            DrawOpenList(openList);
        }
        End();
    }

    private Dropdown? openList;
    private readonly SpriteRegroup regroup = new();

    /// <summary>Ends the batch with its sprites grouped by texture where that changes nothing seen.</summary>
    private void End()
    {
        regroup.Apply(batch);
        tally?.End(batch);
        SeparateQuads.End(batch);
    }

    private void Begin(Rectangle? area)
    {
        clip = area;
        if (area is { } r)
        {
            batch.GraphicsDevice.ScissorRectangle = r;
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, scissor);
        }
        else
        {
            // A clipped batch that ends a frame leaves its scissor test on in GL while the device
            // believes it off (an empty batch applies no state), and the next frame would then draw
            // only inside that clip: an unclipped batch therefore clips to the whole screen.
            batch.GraphicsDevice.ScissorRectangle = batch.GraphicsDevice.Viewport.Bounds;
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        }
        tally?.Mark(batch, FillTally.Ui);
    }

    private Rectangle Screen(UiRect r)
    {
        var s = r.ToScreen();
        var tl = cam.CanvasToScreen(s.x, s.y);
        return new Rectangle((int)MathF.Round(tl.X), (int)MathF.Round(tl.Y), (int)MathF.Round(s.width * cam.uiScale), (int)MathF.Round(s.height * cam.uiScale));
    }

    private void Node(GameObject node)
    {
        if (node.destroyed || !node.activeSelf) return;
        var rect = node.GetComponent<RectTransform>();
        if (rect != null)
        {
            var area = Screen(rect.CanvasRect());
            var shade = node == hovered && node.GetComponent<Selectable>() is { } sel && sel.IsActive() ? (pressed ? 0.8f : 1.12f) : 1f;
            if (node.GetComponent<Image>() is { } img)
            {
                // A skill button is round: the plain colours over it (its banned shade) are discs too.
                if (img.sprite == null && !img.filled && node.parent?.GetComponent<Warline.UI.Battle.SkillButton>() != null && art.SpriteOf(SkillArt.PieFor(1)) is { } disc)
                    batch.Draw(disc.texture, area, disc.source, Colors.Pre(img.color));
                else DrawImage(img, area, shade);
            }
            if (node.GetComponent<Toggle>() is { } toggle) DrawToggle(toggle, area);
            if (node.GetComponent<Slider>() is { } slider) DrawSlider(slider, area);
            if (node.GetComponent<InputField>() is { } input) DrawInput(input, area);
            if (node.GetComponent<Dropdown>() is { } drop) DrawDropdown(drop, area);
            if (node.GetComponent<Sparkline>() is { } line) DrawSparkline(line, area);
            if (node.GetComponent<HeroFigure>() is { } hero) DrawHeroFigure(hero, area, node.scene.time);
            if (node.GetComponent<UiText>() is { } text) DrawText(text.text, text.fontSize, text.alignment, Colors.Pre(text.color), text.outline ? Colors.Pre(text.outlineColor) : null, area, text.cut);
            if (node.GetComponent<ScrollRect>() is { } scroll)
            {
                var outer = clip;
                End();
                var inner = outer is { } o ? Rectangle.Intersect(o, area) : area;
                Begin(inner);
                foreach (var child in node.Children) Node(child);
                End();
                Begin(outer);
                if (scroll.showThumb) DrawThumb(scroll, area);
                return;
            }
        }
        foreach (var child in node.Children) Node(child);
        if (rect != null && node.GetComponent<Warline.UI.Battle.SkillButton>() is { skillInfo: { } skill } button)
            skills.Paint(batch, cam, button, skill, Screen(rect.CanvasRect()), this);
    }

    private readonly SkillButtonPainter skills = new();

    /// <summary>A slim bar at the view's right edge: where the view is in its content, and that there is more.</summary>
    private void DrawThumb(ScrollRect scroll, Rectangle area)
    {
        if (scroll.MaxScrollY <= 0 || scroll.content?.GetComponent<RectTransform>() is not { } content || content.size.Y <= 0) return;
        var width = Math.Max(4, (int)(8 * cam.uiScale));
        var track = new Rectangle(area.Right - width - 3, area.Y + 4, width, area.Height - 8);
        art.Fill(batch, track, new Color(0, 0, 0, 110));
        var length = Math.Max(width * 2, (int)(track.Height * area.Height / (content.size.Y * cam.uiScale)));
        var top = track.Y + (int)((track.Height - length) * scroll.verticalScroll);
        art.Fill(batch, new Rectangle(track.X, top, width, length), new Color(230, 190, 90, 230));
    }

    private void DrawImage(Image img, Rectangle area, float shade)
    {
        var tint = Colors.Pre(img.color);
        // A clear image (a panel's pointer catcher) draws nothing: full-screen clear quads still cost fill.
        if (tint.A == 0) return;
        if (shade != 1) tint = new Color(Math.Min(255, (int)(tint.R * shade)), Math.Min(255, (int)(tint.G * shade)), Math.Min(255, (int)(tint.B * shade)), tint.A);
        if (img.filled && img.fillMethod == FillMethod.Radial360 && img.sprite == null)
        {
            // A clock's sweep over a round button (the skills' cooling masks).
            if (img.fillAmount > 0 && art.SpriteOf(SkillArt.PieFor(img.fillAmount)) is { } pie) batch.Draw(pie.texture, area, pie.source, tint);
            return;
        }
        if (img.filled)
        {
            var f = img.fillAmount;
            if (img.fillMethod == FillMethod.Vertical) area = new Rectangle(area.X, area.Bottom - (int)(area.Height * f), area.Width, (int)(area.Height * f));
            else area = new Rectangle(area.X, area.Y, (int)(area.Width * f), area.Height);
            if (area.Width <= 0 || area.Height <= 0) return;
        }
        var s = img.sprite == null ? null : art.SpriteOf(img.sprite);
        if (s == null)
        {
            if (tint.A > 0) art.Fill(batch, area, tint);
            return;
        }
        var spec = art.SpecOf(img.sprite!);
        var drawn = area;
        switch (spec.fit)
        {
            case SpriteFit.NineSliced:
                Nine(s, area, spec.slice, tint);
                break;
            case SpriteFit.AspectKept:
                var k = Math.Min(area.Width / (float)s.width, area.Height / (float)s.height);
                var w = (int)(s.width * k);
                var h = (int)(s.height * k);
                drawn = new Rectangle(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2, w, h);
                batch.Draw(s.texture, drawn, s.source, tint);
                break;
            default:
                // A screen box has no world scale: pictures of the field shown on the screen fill their box too.
                batch.Draw(s.texture, area, s.source, tint);
                break;
        }
        if (spec.words is { } words)
        {
            var line = new Rectangle(drawn.X, drawn.Y + (int)(drawn.Height * (words.centre - words.height / 2)), drawn.Width, (int)(drawn.Height * words.height));
            DrawText(words.text, line.Height / cam.uiScale * 0.8f, TextAnchor.MiddleCenter, new Color(255, 240, 200), new Color(40, 16, 8), line);
        }
    }

    /// <summary>
    /// A hero standing in its box in its clip's pose, wearing its attachments: the whole figure, wings
    /// and weapons too, as large as the box holds it, its feet near the bottom.
    /// </summary>
    private void DrawHeroFigure(HeroFigure hero, Rectangle area, float time)
    {
        if (hero.heroName.Length == 0 || area.Height <= 0 || area.Width <= 0) return;
        // The same figure the battle draws for this set: one drawing of each worn set, made while the game starts.
        var fig = art.FigureOf(HeroSkins.Key(hero.heroName, hero.skin.Where(s => s.slot != null).Select(s => new KeyValuePair<string, string?>(s.slot!, s.attachment))));
        var (left, right, bottom, top) = Extent(fig);
        // Room for the idle sway and the breathing.
        var units = MathF.Max((right - left) / (area.Width * 0.86f), (top - bottom) / (area.Height * 0.86f));
        var scale = 1 / (units * cam.ppu);
        var centre = new Vector2(area.Center.X - (left + right) / 2 * cam.ppu * scale, area.Bottom - area.Height * 0.07f + bottom * cam.ppu * scale);
        Poser.Compute(fig.def, hero.clip, time / 1.6f % 1, 0.55f, pose);
        figures.Draw(batch, cam, fig, pose, cam.ToWorld(centre), 1, Color.White * pose.alpha, scale);
    }

    private readonly Dictionary<Figure, (float left, float right, float bottom, float top)> extents = new();

    /// <summary>Where a figure's parts reach at rest, in world units from its feet.</summary>
    private (float left, float right, float bottom, float top) Extent(Figure fig)
    {
        if (extents.TryGetValue(fig, out var e)) return e;
        float l = 0, r = 0, b = 0, t = fig.def.height;
        foreach (var (bone, sprite, origin) in fig.parts)
        {
            var p = fig.def.pivot[(int)bone];
            l = MathF.Min(l, p.X - origin.X / sprite.ppu);
            r = MathF.Max(r, p.X + (sprite.width - origin.X) / sprite.ppu);
            t = MathF.Max(t, p.Y + origin.Y / sprite.ppu);
            b = MathF.Min(b, p.Y - (sprite.height - origin.Y) / sprite.ppu);
        }
        return extents[fig] = (l, r, b, t);
    }

    private readonly FigureRenderer figures = new();
    private readonly Pose pose = new();

    /// <summary>Nine slices: corners at their size (scaled with the canvas), edges and middle stretched.</summary>
    private void Nine(Sprite s, Rectangle dst, int c, Color tint)
    {
        var src = s.source;
        var d = (int)Math.Max(2, Math.Min(c * cam.uiScale, Math.Min(dst.Width, dst.Height) / 2f));
        int[] sx = { src.X, src.X + c, src.Right - c, src.Right };
        int[] sy = { src.Y, src.Y + c, src.Bottom - c, src.Bottom };
        int[] dx = { dst.X, dst.X + d, dst.Right - d, dst.Right };
        int[] dy = { dst.Y, dst.Y + d, dst.Bottom - d, dst.Bottom };
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var r = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (r.Width <= 0 || r.Height <= 0) continue;
                batch.Draw(s.texture, r, new Rectangle(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), tint);
            }
    }

    /// <summary>The price line: a faint middle rule, each step in its rise or fall colour, a round dot on every value, larger on the last.</summary>
    private void DrawSparkline(Sparkline line, Rectangle area)
    {
        if (line.values.Count == 0) return;
        var width = Math.Max(1.5f, line.width * cam.uiScale);
        var dot = width * 1.4f;
        // Inset by two dots so the ends stay inside the box.
        float left = area.X + dot * 2, top = area.Y + dot * 2, w = area.Width - dot * 4, h = area.Height - dot * 4;
        Vector2 At(int i)
        {
            var (x, y) = line.Point(i);
            return new Vector2(left + x * w, top + h - y * h);
        }
        art.Fill(batch, new Rectangle((int)left, (int)(top + h / 2), (int)w, Math.Max(1, (int)cam.uiScale)), new Color(60, 66, 84, 90));
        for (var i = 1; i < line.values.Count; i++) Segment(At(i - 1), At(i), width, Colors.Pre(line.StepColor(i)));
        var disc = art.SpriteOf("fx/disc");
        for (var i = 0; i < line.values.Count; i++)
        {
            // A point takes the colour of the step that reached it; the first that of the step leaving it.
            var colour = Colors.Pre(line.values.Count == 1 ? line.fall : line.StepColor(Math.Max(1, i)));
            var r = i == line.values.Count - 1 ? dot * 1.6f : dot;
            var p = At(i);
            Dot(disc, p, r + Math.Max(1, cam.uiScale * 1.5f), new Color(16, 20, 32));
            Dot(disc, p, r, colour);
        }
    }

    private void Dot(Sprite? disc, Vector2 at, float r, Color colour)
    {
        var box = new Rectangle((int)MathF.Round(at.X - r), (int)MathF.Round(at.Y - r), (int)MathF.Round(r * 2), (int)MathF.Round(r * 2));
        if (disc != null) batch.Draw(disc.texture, box, disc.source, colour);
        else art.Fill(batch, box, colour);
    }

    /// <summary>A straight stroke between two screen points.</summary>
    private void Segment(Vector2 a, Vector2 b, float width, Color colour)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.5f) return;
        var src = art.solidSource;
        batch.Draw(art.solidTexture, a, src, colour, MathF.Atan2(d.Y, d.X), new Vector2(0, src.Height / 2f),
            new Vector2(length / src.Width, width / src.Height), SpriteEffects.None, 0);
    }

    private void DrawToggle(Toggle t, Rectangle area)
    {
        var box = new Rectangle(area.X + 4, area.Y + (area.Height - (int)(36 * cam.uiScale)) / 2, (int)(36 * cam.uiScale), (int)(36 * cam.uiScale));
        var input = art.SpriteOf("UI/input");
        if (input != null) Nine(input, box, 10, Color.White);
        if (t.isOn && art.SpriteOf("UI/check") is { } check) batch.Draw(check.texture, box, check.source, Color.White);
    }

    private void DrawSlider(Slider s, Rectangle area)
    {
        var bar = new Rectangle(area.X, area.Center.Y - (int)(6 * cam.uiScale), area.Width, (int)(12 * cam.uiScale));
        art.Fill(batch, bar, new Color(20, 28, 48, 230));
        art.Fill(batch, new Rectangle(bar.X, bar.Y, (int)(bar.Width * s.normalizedValue), bar.Height), new Color(224, 168, 48));
        var knob = (int)(30 * cam.uiScale);
        var gold = art.SpriteOf("UI/button_gold");
        if (gold != null) Nine(gold, new Rectangle(bar.X + (int)(bar.Width * s.normalizedValue) - knob / 2, area.Center.Y - knob / 2, knob, knob), 12, Color.White);
    }

    private void DrawInput(InputField f, Rectangle area)
    {
        if (art.SpriteOf("UI/input") is { } skin) Nine(skin, area, 10, f.isFocused ? new Color(255, 240, 200) : Color.White);
        var pad = new Rectangle(area.X + (int)(12 * cam.uiScale), area.Y, area.Width - (int)(24 * cam.uiScale), area.Height);
        var caret = f.isFocused && (DateTime.UtcNow.Millisecond < 500) ? "|" : "";
        var font = fonts.Get(f.fontSize * cam.uiScale);
        var shown = VisibleTail(f.shownText, t => font.MeasureString(Fonts.Safe(t) + "|").X, pad.Width);
        if (shown.Length == 0 && !f.isFocused) DrawText(f.placeholder, f.fontSize, TextAnchor.MiddleLeft, new Color(140, 150, 170), null, pad);
        else DrawText(shown + caret, f.fontSize, TextAnchor.MiddleLeft, Color.White, null, pad);
    }

    /// <summary>
    /// The end of a one-line field's text that fits its width, as a field shows what is being typed (a
    /// pasted share code is longer than any field); measured from the end, so a long text costs no more.
    /// </summary>
    internal static string VisibleTail(string text, Func<string, float> width, float room)
    {
        var fit = 0;
        while (fit < text.Length && width(text[^(fit + 1)..]) <= room) fit++;
        // Half of a surrogate pair is not a character.
        if (fit > 0 && fit < text.Length && char.IsLowSurrogate(text[^fit])) fit--;
        return fit == text.Length ? text : text[^fit..];
    }

    private void DrawDropdown(Dropdown d, Rectangle area)
    {
        if (art.SpriteOf("UI/input") is { } skin) Nine(skin, area, 10, Color.White);
        var caption = d.options.Count == 0 ? "" : d.LabelOf(Math.Clamp(d.value, 0, d.options.Count - 1));
        DrawText(caption + "  ▼", d.fontSize, TextAnchor.MiddleCenter, Color.White, null, area);
        if (d.expanded) openList = d;
    }

    private void DrawOpenList(Dropdown d)
    {
        for (var i = 0; i < d.options.Count; i++)
        {
            var r = Screen(d.OptionRect(i));
            art.Fill(batch, r, i == d.value ? new Color(60, 70, 100, 245) : new Color(20, 28, 48, 245));
            DrawText(d.LabelOf(i), d.fontSize, TextAnchor.MiddleCenter, Color.White, null, r);
        }
    }

    /// <summary>Draws text wrapped to the box width, aligned, shrinking a little when it would not fit.</summary>
    public void DrawText(string text, float canvasSize, TextAnchor anchor, Color color, Color? outline, Rectangle area, bool cut = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        text = Fonts.Safe(text);
        var (font, lines) = Fit(fonts, text, canvasSize * cam.uiScale, MinTextSize * cam.uiScale, area, cut, Wrap);
        var size = font.FontSize;
        var lineH = font.LineHeight;
        var total = lines.Count * lineH;
        var col = (int)anchor % 3;
        var row = (int)anchor / 3;
        var y = row switch { 0 => area.Y, 1 => area.Y + (area.Height - total) / 2f, _ => area.Bottom - total };
        foreach (var line in lines)
        {
            var w = texts.Measure(batch, font, line).X;
            var x = col switch { 0 => area.X, 1 => area.X + (area.Width - w) / 2, _ => area.Right - w };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outline is { } o) texts.DrawOutlined(batch, font, line, at, color, o, Math.Max(1, size / 16));
            else texts.Draw(batch, font, line, at, color);
            y += lineH;
        }
    }

    private readonly TextQuads texts = new();

    /// <summary>The smallest text size on the reference canvas.</summary>
    public const float MinTextSize = 20;

    /// <summary>
    /// The font and lines of a text in its box: wrapped to the width, shrunk in steps until the lines
    /// fit the height (not below the smallest size). Text that still does not fit spills below its
    /// box, unless it is to be cut: then it keeps the lines the box holds, the last ending in "…".
    /// </summary>
    internal static (DynamicSpriteFont font, List<string> lines) Fit(Fonts fonts, string text, float size, float minSize, Rectangle area, bool cut,
        Func<DynamicSpriteFont, string, float, List<string>> wrap)
    {
        var font = fonts.Get(size);
        var lines = wrap(font, text, area.Width);
        while (lines.Count * font.LineHeight > area.Height && size > minSize)
        {
            size = MathF.Max(minSize, size - 2 * minSize / MinTextSize);
            font = fonts.Get(size);
            lines = wrap(font, text, area.Width);
        }
        if (!cut) return (font, lines);
        var keep = Math.Max(1, (int)(area.Height / font.LineHeight));
        if (lines.Count <= keep && lines.All(l => font.MeasureString(l).X <= area.Width)) return (font, lines);
        // A Latin word longer than the width stays whole when wrapped: it is cut as well.
        var kept = lines.Take(keep).Select(l => font.MeasureString(l).X <= area.Width ? l : Shorten(font, l, area.Width)).ToList();
        if (lines.Count > keep && !kept[^1].EndsWith(Ellipsis, StringComparison.Ordinal)) kept[^1] = Shorten(font, kept[^1], area.Width);
        return (font, kept);
    }

    /// <summary>The line shortened until it fits the width with "…" after it.</summary>
    private static string Shorten(DynamicSpriteFont font, string line, float width)
    {
        while (line.Length > 0 && font.MeasureString(line + Ellipsis).X > width)
            line = line[..(char.IsLowSurrogate(line[^1]) && line.Length > 1 ? line.Length - 2 : line.Length - 1)];
        return line.TrimEnd() + Ellipsis;
    }

    private const string Ellipsis = "…";

    private readonly Dictionary<(string, float, float), List<string>> wrapped = new();

    /// <summary>Wrapping measures every piece; the result is kept, since texts rarely change between frames.</summary>
    private List<string> Wrap(DynamicSpriteFont font, string text, float width)
    {
        var key = (text, font.FontSize, width);
        if (wrapped.TryGetValue(key, out var hit)) return hit;
        if (wrapped.Count > 4000) wrapped.Clear();
        return wrapped[key] = WrapNow(font, text, width);
    }

    internal static List<string> WrapNow(DynamicSpriteFont font, string text, float width) =>
        LineBreaker.Wrap(text, width, piece => font.MeasureString(piece).X);
}
