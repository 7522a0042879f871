using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Text;

/// <summary>
/// The game's fonts: DejaVu Sans for Latin text first, Droid Sans Fallback for Chinese, in one
/// font system each for regular and bold. Their glyph atlases start at 1024 x 1024 (4 MB each: the
/// text of a battle fills a thin strip of one) and open another page only when a screen needs more.
/// </summary>
public sealed class Fonts : IDisposable
{
    public const string Latin = "DejaVuSans.ttf";
    public const string LatinBold = "DejaVuSans-Bold.ttf";
    public const string Cjk = "DroidSansFallbackFull.ttf";

    private readonly FontSystem regular;
    private readonly FontSystem bold;
    private readonly SharedFontLoader loader;

    /// <summary>Reads the three font files; a missing or damaged one stops with a message that names it.</summary>
    public Fonts(string? fontsFolder)
    {
        if (fontsFolder == null) throw new Host.StartupException($"the fonts folder assets/fonts (with {Cjk}) was not found next to the program or above it");
        loader = new SharedFontLoader(0, 0);
        var settings = new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0, FontLoader = loader };
        var latin = Read(fontsFolder, Latin);
        var latinBold = Read(fontsFolder, LatinBold);
        var cjk = Read(fontsFolder, Cjk);
        regular = new FontSystem(settings);
        regular.AddFont(latin);
        regular.AddFont(cjk);
        bold = new FontSystem(settings);
        bold.AddFont(latinBold);
        bold.AddFont(cjk);
    }

    /// <summary>A TrueType file: it must exist and begin like one, or the first text drawn would fail mid-frame.</summary>
    private static byte[] Read(string folder, string name)
    {
        var file = Path.Combine(folder, name);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Host.StartupException($"the font file {file} could not be read: {e.Message}", e);
        }
        var tag = bytes.Length >= 12 ? (uint)(bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3]) : 0;
        var tables = bytes.Length >= 12 ? bytes[4] << 8 | bytes[5] : 0;
        if (tag is not (0x00010000 or 0x74727565) || tables == 0 || bytes.Length < 12 + 16 * tables)
            throw new Host.StartupException($"the font file {file} is damaged (not a TrueType font)");
        return bytes;
    }

    /// <summary>The fonts folder: assets/fonts found the way the other assets are.</summary>
    public static string? FindFolder()
    {
        var root = Warline.Platform.AssetPaths.FindRoot();
        if (root != null && File.Exists(Path.Combine(root, "fonts", Cjk))) return Path.Combine(root, "fonts");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, Cjk))) return candidate;
        }
        return null;
    }

    /// <summary>
    /// Text the font engine can walk: a lone half of a surrogate pair (typed, pasted or cut by a
    /// length limit) becomes the replacement character instead of failing the frame.
    /// </summary>
    public static string Safe(string text)
    {
        var bad = false;
        for (var i = 0; i < text.Length && !bad; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) bad = true;
        }
        if (!bad) return text;
        var b = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { b.Append(text, i, 2); i++; }
            else b.Append(char.IsSurrogate(text[i]) ? '\uFFFD' : text[i]);
        }
        return b.ToString();
    }

    public DynamicSpriteFont Get(float size, bool strong = false) => (strong ? bold : regular).GetFont(Math.Max(4, MathF.Round(size)));

    /// <summary>Draws text with an outline of the given colour (offset copies under the fill).</summary>
    public void DrawOutlined(SpriteBatch batch, DynamicSpriteFont font, string text, Vector2 at, Color fill, Color outline, float width)
    {
        text = Safe(text);
        if (width > 0)
        {
            // Outlines up to about 3.5 px need only the four diagonals (each reaches both axes); each copy
            // is a full pass over the glyphs, and the floating numbers are many.
            var copies = width < 3.5f ? 4 : 8;
            for (var i = 0; i < copies; i++)
            {
                var a = copies == 4 ? MathF.PI / 4 + i * MathF.PI / 2 : i * MathF.PI / 4;
                var r = copies == 4 ? width * 1.2f : width;
                font.DrawText(batch, text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, outline);
            }
        }
        font.DrawText(batch, text, at, fill);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        loader.Dispose();
    }
}
