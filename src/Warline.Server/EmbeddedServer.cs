namespace Warline.Server;

/// <summary>The server running inside the game process, so the game plays offline out of the box.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    public const string DatabaseFile = "warline.db";

    private readonly WebApplication app;

    private EmbeddedServer(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>The server's base URL (scheme, host and port, no trailing slash).</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// Starts a server on 127.0.0.1 with a free port and a SQLite file in <paramref name="dataFolder"/>,
    /// requiring <paramref name="requiredVersion"/> (the running game's own) at login. It writes into
    /// <paramref name="logs"/>, the game's log, when given.
    /// </summary>
    public static async Task<EmbeddedServer> StartAsync(string dataFolder, string requiredVersion, ILoggerFactory? logs = null,
        CancellationToken cancel = default)
    {
        Directory.CreateDirectory(dataFolder);
        var app = await WarlineServer.StartAsync(new ServerOptions
        {
            SqlitePath = Path.Combine(dataFolder, DatabaseFile),
            Urls = "http://127.0.0.1:0",
            RequiredVersion = requiredVersion,
            Logs = logs,
        }, cancel);
        return new EmbeddedServer(app, app.Urls.First().TrimEnd('/'));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
