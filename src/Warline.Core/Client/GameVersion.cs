using System.Reflection;

namespace Warline.Client;

/// <summary>The running game's version text, set at build time (the WarlineVersion build property).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "WarlineVersion")?.Value ?? "0.0.0";
}
