using System.Globalization;
using Serilog;
using Serilog.Core;

namespace Warline.Desktop.Host;

/// <summary>The log files in the data folder: one per run, named by its start and process, the newest <see cref="Kept"/> kept.</summary>
public static class LogFiles
{
    public const int Kept = 5;
    private const string Prefix = "warline-";
    private const string Suffix = ".log";

    /// <summary>Opens this run's file and removes the oldest beyond the kept ones; null (and why) when the folder takes no file.</summary>
    public static Logger? Open(string dataFolder, out string? path)
    {
        path = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var name = Prefix + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Environment.ProcessId + Suffix;
            path = Path.Combine(dataFolder, name);
            // Opened now, so that a folder that cannot be written is known before the first line.
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            Prune(dataFolder, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warline: no log file in {dataFolder} ({e.Message})");
            path = null;
            return null;
        }
        return new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.File(path, outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u4} {SourceContext}: {Message:l}{NewLine}{Exception}",
                flushToDiskInterval: TimeSpan.FromSeconds(2), formatProvider: CultureInfo.InvariantCulture)
            .CreateLogger();
    }

    /// <summary>This folder's log files, newest first (their names begin with their start times).</summary>
    public static IReadOnlyList<string> List(string dataFolder) =>
        Directory.EnumerateFiles(dataFolder, Prefix + "*" + Suffix)
            .Where(f => Path.GetFileName(f).Length > Prefix.Length + Suffix.Length && char.IsDigit(Path.GetFileName(f)[Prefix.Length]))
            .OrderByDescending(Path.GetFileName, StringComparer.Ordinal)
            .ToList();

    private static void Prune(string dataFolder, string current)
    {
        foreach (var old in List(dataFolder).Where(f => f != current).Skip(Kept - 1))
        {
            try { File.Delete(old); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
