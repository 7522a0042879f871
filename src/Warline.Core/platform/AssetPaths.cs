namespace Warline.Platform;

/// <summary>Finds the assets/ folder: WARLINE_ASSETS, next to the program, or in a parent folder (a checkout).</summary>
public static class AssetPaths
{
    public static string? FindRoot()
    {
        var env = Environment.GetEnvironmentVariable("WARLINE_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Text"))) return candidate;
        }
        return null;
    }
}
