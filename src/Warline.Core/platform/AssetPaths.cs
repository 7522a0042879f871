namespace Warline.Platform;

/// <summary>Finds the assets/ folder: WARLINE_ASSETS, next to the program, or in a parent folder (a checkout).</summary>
public static class AssetPaths
{
    public const string EnvironmentVariable = "WARLINE_ASSETS";

    public static string? FindRoot()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        foreach (var candidate in ProgramCandidates())
            if (Directory.Exists(Path.Combine(candidate, "Text"))) return candidate;
        return null;
    }

    /// <summary>Where <see cref="FindRoot"/> looks, in its order, for a message when it finds nothing.</summary>
    public static string Searched()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        var first = string.IsNullOrEmpty(env) ? $"{EnvironmentVariable} (not set)" : $"{EnvironmentVariable}={env} (no such folder)";
        return string.Join(", ", ProgramCandidates().Prepend(first));
    }

    // assets/ next to the program, then beside each folder above it.
    private static IEnumerable<string> ProgramCandidates()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            yield return Path.Combine(dir.FullName, "assets");
    }
}
