using Warline.Client;
using Warline.Platform;
using Warline.Server;
using Warline.Server.Local;

namespace Warline.Desktop.Host;

/// <summary>
/// The game server the game talks to: the one at a given address, or, when none is set, one
/// started inside this process on 127.0.0.1 (a free port, SQLite in the user's data folder), so
/// the game plays offline out of the box. The embedded one starts in the background while the
/// window and the pictures are made.
/// </summary>
public sealed class ServerLink : IDisposable
{
    /// <summary>The settings key of the server's base URL; empty means the embedded server.</summary>
    public const string ServerUrlKey = "ServerUrl";
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(20);

    private readonly HttpTransport http = new(TimeSpan.FromSeconds(20));
    private readonly Task<EmbeddedServer>? starting;
    private readonly string? remote;

    private ServerLink(string? remote, Task<EmbeddedServer>? starting)
    {
        this.remote = remote;
        this.starting = starting;
    }

    /// <summary>Completes when the embedded server is up (its address) or did not start (null); done at once for a remote one.</summary>
    public Task<string?> ready { get; private set; } = Task.FromResult<string?>(null);

    /// <summary>The address in use, once known.</summary>
    public string? url { get; private set; }

    /// <summary>Why the embedded server is not there, when it failed to start.</summary>
    public string? failure { get; private set; }

    /// <summary>The main menu's word on the local data (a repaired save, an offline start), once; null when all was well.</summary>
    public string? notice { get; private set; }

    /// <summary>Why the game plays offline, naming the data folder, when the embedded server could not have it.</summary>
    public string? offlineReason { get; private set; }

    /// <summary>No server at all: every call fails at once.</summary>
    public static ServerLink Offline() => new(null, Task.FromException<EmbeddedServer>(new InvalidOperationException("this run has no game server")));

    public static ServerLink Open(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            var folder = UserFolders.Data();
            return new ServerLink(null, Task.Run(() => EmbeddedServer.StartAsync(folder, GameVersion.Text, Log.Factory)));
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps))
            throw new StartupException($"the server address \"{address}\" is not an http:// or https:// URL");
        return new ServerLink(address.TrimEnd('/'), null);
    }

    /// <summary>
    /// Points this thread's game calls at the server. The embedded one may still be starting: the first
    /// screen opens meanwhile, and a call made before it is up waits for it. One that does not start
    /// leaves the game running: every call then fails the way an unreachable server does.
    /// </summary>
    public void Configure()
    {
        if (starting == null)
        {
            url = remote;
            ready = Task.FromResult(remote);
            BaseClient.Configure(remote!, http);
            return;
        }
        ready = starting.WaitAsync(StartWait).ContinueWith(Started, TaskScheduler.Default);
        // Calls are made with addresses relative to the server, which the transport completes.
        BaseClient.Configure("", new AfterStart(ready, http, () => failure ?? ""));
    }

    /// <summary>The embedded server's address, or null (and the reason noted) when it did not start.</summary>
    private string? Started(Task<EmbeddedServer> start)
    {
        if (start.IsCompletedSuccessfully)
        {
            url = start.Result.BaseUrl;
            Log.Info($"game server listening on {url}");
            if (start.Result.Repair is { } repair)
            {
                notice = LocalDataNotice.Repaired(repair);
                Log.Warn(notice.Replace('\n', ' '));
            }
            return url;
        }
        var reason = start.Exception?.InnerException is { } inner ? inner : (Exception?)start.Exception ?? new TaskCanceledException();
        failure = reason is TimeoutException ? $"it did not start within {StartWait.TotalSeconds:0} s" : reason.Message;
        Log.Warn($"the embedded game server did not start: {failure}");
        if (reason is LocalDataUnavailableException local)
        {
            offlineReason = LocalDataNotice.Reason(local);
            notice = LocalDataNotice.Offline(local);
            Log.Warn(notice);
        }
        return null;
    }

    public void Dispose()
    {
        // A game closed while its server still starts lets it finish, so that it closes its file cleanly.
        if (starting is { IsCompleted: false }) ((IAsyncResult)starting).AsyncWaitHandle.WaitOne(StartWait);
        if (starting is { IsCompletedSuccessfully: true })
            Task.Run(async () => await starting.Result.DisposeAsync()).Wait(TimeSpan.FromSeconds(5));
        http.Dispose();
    }

    /// <summary>Sends each call once the embedded server is up, at its address; fails it at once when the server did not start.</summary>
    private sealed class AfterStart(Task<string?> ready, IHttpTransport http, Func<string> reason) : IHttpTransport
    {
        public void Send(HttpCall call, Action<HttpOutcome> done) => ready.ContinueWith(t =>
        {
            if (t.Result is { } baseUrl) http.Send(call with { url = baseUrl + call.url }, done);
            else done(new HttpOutcome(false, 0, reason(), ""));
        }, TaskScheduler.Default);
    }
}
