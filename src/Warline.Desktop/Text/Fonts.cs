using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Warline.Desktop.Text;

/// <summary>
/// The game's fonts: DejaVu Sans for Latin text first, Droid Sans Fallback for Chinese, in one
/// font system with an atlas large enough for a screen of Chinese text.
/// </summary>
public sealed class Fonts : IDisposable
{
    public const string Latin = "DejaVuSans.ttf";
    public const string LatinBold = "DejaVuSans-Bold.ttf";
    public const string Cjk = "DroidSansFallbackFull.ttf";

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    public Fonts(string fontsFolder)
    {
        var settings = new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, FontResolutionFactor = 1, KernelWidth = 0, KernelHeight = 0 };
        regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, Latin)));
        regular.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, Cjk)));
        bold = new FontSystem(settings);
        bold.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, LatinBold)));
        bold.AddFont(File.ReadAllBytes(Path.Combine(fontsFolder, Cjk)));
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

    public DynamicSpriteFont Get(float size, bool strong = false) => (strong ? bold : regular).GetFont(Math.Max(4, MathF.Round(size)));

    /// <summary>Draws text with an outline of the given colour (eight offset copies under the fill).</summary>
    public void DrawOutlined(SpriteBatch batch, DynamicSpriteFont font, string text, Vector2 at, Color fill, Color outline, float width)
    {
        if (width > 0)
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                font.DrawText(batch, text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, outline);
            }
        }
        font.DrawText(batch, text, at, fill);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
