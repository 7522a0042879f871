using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Warline.Platform;

/// <summary>
/// Log lines of the game's rules, written into the process's one log: the host's logger factory,
/// which the embedded server writes into too. Until a host gives one, lines go nowhere. A thread
/// may also capture its own lines (tests).
/// </summary>
public static class Log
{
    /// <summary>The category the rules' lines carry.</summary>
    public const string Category = "Warline.Game";

    private static Lazy<ILoggerFactory>? host;
    private static Lazy<ILogger> logger = new(NullLogger.Instance);
    [ThreadStatic] private static List<string>? captured;

    /// <summary>The process's log as the host gave it to <see cref="Use"/>; null before.</summary>
    public static ILoggerFactory? Factory => host?.Value;

    /// <summary>False keeps the lines out of the log (a benchmark keeps its output to its figures).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>
    /// Writes the lines into the log that <paramref name="make"/> builds, when the first line comes or
    /// <see cref="Factory"/> is first asked for: a run that logs nothing never pays for building it.
    /// </summary>
    public static void Use(Func<ILoggerFactory> make)
    {
        var made = new Lazy<ILoggerFactory>(make);
        logger = new Lazy<ILogger>(() => made.Value.CreateLogger(Category));
        host = made;
    }

    /// <summary>Closes a log that <see cref="Use"/> built, writing out the lines still queued (the host's last step).</summary>
    public static void Close()
    {
        if (host is { IsValueCreated: true } made) made.Value.Dispose();
    }

    /// <summary>Starts recording this thread's lines; returns the list that fills.</summary>
    public static List<string> Capture()
    {
        captured = new List<string>();
        return captured;
    }

    public static void StopCapture() => captured = null;

    /// <summary>A developer log line (event dispatch, diagnostics).</summary>
    public static void Dev(string text) => Write(LogLevel.Debug, text);
    public static void Info(string text) => Write(LogLevel.Information, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        captured?.Add(text);
        if (!ConsoleEnabled) return;
        // The text as it is: it is no message template (names and paths may hold braces).
        logger.Value.Log(level, default, text, null, static (line, _) => line);
    }
}
