using Warline.Platform;

namespace Warline.Sim.Tools;

/// <summary>What the level tools need before a battle runs, each named on standard error when it is missing.</summary>
public static class ToolInputs
{
    /// <summary>The exit code of a run stopped by Ctrl+C after writing what it had finished.</summary>
    public const int Stopped = 130;

    public static string? AssetsRoot(TextWriter errors)
    {
        var root = AssetPaths.FindRoot();
        if (root == null)
            errors.WriteLine($"warline-sim: the game's assets (a folder assets holding Text) were not found; looked in {AssetPaths.Searched()}; set {AssetPaths.EnvironmentVariable} to the assets folder");
        return root;
    }

    public static bool Font(string root, TextWriter errors)
    {
        if (ChartFont.Use(root)) return true;
        errors.WriteLine($"warline-sim: the font for the pictures ({ChartFont.Missing(root)}) was not found");
        return false;
    }
}
