/*
 * Works out the config and data paths from environment variables on each call, without creating
 * the folders.
 */
namespace Warline.Platform;

/// <summary>The user's config and data folders (XDG), overridable for tests with WARLINE_HOME.</summary>
public static class UserFolders
{
    public static string Config() => Folder("XDG_CONFIG_HOME", ".config");

    public static string Data() => Folder("XDG_DATA_HOME", Path.Combine(".local", "share"));

    private static string Folder(string xdgVariable, string homeRelative)
    {
        var own = Environment.GetEnvironmentVariable("WARLINE_HOME");
        // WARLINE_HOME wins over the XDG variables and gets no "warline" part: /tmp/t gives
        // /tmp/t/config.
        if (!string.IsNullOrEmpty(own)) return Path.Combine(own, xdgVariable == "XDG_CONFIG_HOME" ? "config" : "data");
        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        // A relative XDG path is ignored and the home default used, such as .config/warline.
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative);
        return Path.Combine(baseDir, "warline");
    }
}
