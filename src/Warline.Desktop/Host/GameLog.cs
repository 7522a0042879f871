using Microsoft.Extensions.Logging;
using Warline.Platform;
using Warline.Server;

namespace Warline.Desktop.Host;

/// <summary>The game's one log: the rules' lines, developer ones too, and the embedded server's, on standard error.</summary>
public static class GameLog
{
    public static ILoggerFactory Create() => LoggerFactory.Create(logging =>
    {
        ServerLog.Configure(logging);
        logging.AddFilter(Log.Category, LogLevel.Debug);
    });
}
