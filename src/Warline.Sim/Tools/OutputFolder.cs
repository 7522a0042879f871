namespace Warline.Sim.Tools;

/// <summary>
/// The folder a tool writes its files to. It is made and proven writable before any battle runs, and
/// every file goes in whole or not at all: written beside its name first, then moved over it.
/// </summary>
public sealed class OutputFolder
{
    public string path { get; }

    private OutputFolder(string path) => this.path = path;

    /// <summary>The folder, made when missing; null after a message naming the folder and the fault.</summary>
    public static OutputFolder? Open(string path, TextWriter errors)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            // Creating a folder proves little (it may exist read-only): a file must go in and out.
            var probe = Path.Combine(full, $".warline-probe-{Environment.ProcessId}");
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
            return new OutputFolder(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"warline-sim: the output folder {path} cannot be written ({e.Message})");
            return null;
        }
    }

    public string File(string name) => Path.Combine(path, name);

    /// <summary>Writes a file through <paramref name="write"/>, which is handed a temporary path to fill.</summary>
    public string Write(string name, Action<string> write)
    {
        var target = File(name);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = target + $".{Environment.ProcessId}.tmp";
        try
        {
            write(temporary);
            System.IO.File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            if (System.IO.File.Exists(temporary)) System.IO.File.Delete(temporary);
        }
        return target;
    }

    public string WriteText(string name, string text) => Write(name, temporary => System.IO.File.WriteAllText(temporary, text));
}
