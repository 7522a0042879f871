namespace Warline.Sim.Tools;

/// <summary>
/// The fonts the pictures are drawn in, the game's own: the CJK font for Chinese names and the Latin
/// font for everything else. The plotting library draws each label in one font without falling back
/// per character, and the CJK font has no Latin letters or digits, so each label is one or the other.
/// </summary>
public static class ChartFont
{
    public const string Chinese = "Droid Sans Fallback";
    public const string Latin = "DejaVu Sans";
    private static readonly (string name, string file)[] Files = { (Chinese, "DroidSansFallbackFull.ttf"), (Latin, "DejaVuSans.ttf") };
    private static readonly object Gate = new();
    private static bool added;

    /// <summary>The first font file missing from the assets folder, or null when both are there.</summary>
    public static string? Missing(string assetsRoot) =>
        Files.Select(f => Path.Combine(assetsRoot, "fonts", f.file)).FirstOrDefault(file => !File.Exists(file));

    /// <summary>Makes the fonts known to the plotting library once; false when a file is missing.</summary>
    public static bool Use(string assetsRoot)
    {
        lock (Gate)
        {
            if (added) return true;
            if (Missing(assetsRoot) != null) return false;
            foreach (var (name, file) in Files) ScottPlot.Fonts.AddFontFile(name, Path.Combine(assetsRoot, "fonts", file));
            added = true;
            return true;
        }
    }
}
