using System.Globalization;

namespace Warline.Desktop.Host;

/// <summary>
/// CPU time of this process's threads, read from /proc (Linux only; 0 elsewhere). The benchmark
/// reports the software renderer's threads apart from the game's own, which tells whether a slow
/// frame is spent filling pixels or building them.
/// </summary>
public static class ThreadCpu
{
    private static readonly double TicksPerSecond = 100;

    /// <summary>Seconds of CPU used so far by the threads whose name starts with the prefix.</summary>
    public static double Named(string prefix) => Sum(comm => comm.StartsWith(prefix, StringComparison.Ordinal), null);

    /// <summary>Seconds of CPU used so far by the main thread.</summary>
    public static double MainThread() => Sum(null, Environment.ProcessId.ToString(CultureInfo.InvariantCulture));

    private static double Sum(Func<string, bool>? byName, string? onlyTask)
    {
        const string tasks = "/proc/self/task";
        if (!Directory.Exists(tasks)) return 0;
        double total = 0;
        foreach (var dir in Directory.EnumerateDirectories(tasks))
        {
            if (onlyTask != null && Path.GetFileName(dir) != onlyTask) continue;
            try
            {
                if (byName != null && !byName(File.ReadAllText(Path.Combine(dir, "comm")).Trim())) continue;
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // Fields after the parenthesised name: utime and stime are the 12th and 13th.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                total += (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                // A thread that ended while being read counts nothing.
            }
        }
        return total;
    }
}
