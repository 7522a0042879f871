using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

using Serilog.Extensions.Logging;
using Log = Warline.Platform.Log;

namespace Warline.Desktop.Host;

/// <summary>
/// The game's one log. Standard error shows the game's own lines, one each; the run's log file in the
/// data folder (<see cref="LogFiles"/>) holds them too, with the embedded server's and the libraries'
/// warnings and errors, for bug reports.
/// </summary>
public static class GameLog
{
    /// <summary>The log of a run; <paramref name="dataFolder"/> null keeps no file (benchmarks, galleries).</summary>
    public static ILoggerFactory Create(string? dataFolder)
    {
        var file = dataFolder == null ? null : LogFiles.Open(dataFolder, out _);
        return LoggerFactory.Create(logging =>
        {
            logging.SetMinimumLevel(LogLevel.Debug);
            logging.AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace);
            logging.AddSimpleConsole(o => o.SingleLine = true);
            // The server's start-up lines and the web framework's notices are no news to a player.
            logging.AddFilter<ConsoleLoggerProvider>((category, _) => category == Log.Category);
            if (file == null) return;
            logging.AddProvider(new SerilogLoggerProvider(file, dispose: true));
            logging.AddFilter<SerilogLoggerProvider>((category, level) => category == Log.Category || level >= LogLevel.Warning);
        });
    }
}
