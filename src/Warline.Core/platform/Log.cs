namespace Warline.Platform;

/// <summary>Log lines of the game. Sinks see every line; a thread may also capture its own lines (tests).</summary>
public static class Log
{
    public enum Level { Dev, Info, Warning, Error }

    private static readonly object gate = new();
    private static readonly List<Action<Level, string>> sinks = new();
    [ThreadStatic] private static List<string>? captured;

    static Log() => AddSink((level, text) => Console.Error.WriteLine($"[{level}] {text}"));

    /// <summary>Prints to standard error unless removed (the headless runner keeps stdout for its result).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void AddSink(Action<Level, string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    /// <summary>Starts recording this thread's lines; returns the list that fills.</summary>
    public static List<string> Capture()
    {
        captured = new List<string>();
        return captured;
    }

    public static void StopCapture() => captured = null;

    /// <summary>A developer log line (event dispatch, diagnostics).</summary>
    public static void Dev(string text) => Write(Level.Dev, text);
    public static void Info(string text) => Write(Level.Info, text);
    public static void Warn(string text) => Write(Level.Warning, text);
    public static void Error(string text) => Write(Level.Error, text);

    private static void Write(Level level, string text)
    {
        captured?.Add(text);
        Action<Level, string>[] copy;
        lock (gate) copy = sinks.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            if (i == 0 && !ConsoleEnabled) continue;
            copy[i](level, text);
        }
    }
}
