using Warline.Server.Http;

namespace Warline.Server;

/// <summary>The server's console log, also the log of the game that runs the server inside it.</summary>
public static class ServerLog
{
    public static void Configure(ILoggingBuilder logging)
    {
        // One line each, all on standard error: standard output carries only the ready line.
        logging.AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace);
        logging.AddSimpleConsole(o => o.SingleLine = true);
        // Only warnings from the framework and the token check: a line per request would cost more
        // than the request.
        logging.AddFilter("Microsoft", LogLevel.Warning);
        logging.AddFilter(typeof(TokenAuthHandler).FullName, LogLevel.Warning);
    }
}
