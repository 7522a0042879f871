/*
 * Runs the Warline server inside the test process, on a SQLite file in a temporary folder or on a
 * PostgreSQL database created for the run. The static start methods build the options for a store
 * and hand them to StartWith, which adds the test defaults, applies the caller's tuning and fills
 * app and BaseUrl. Stopping clears app, and a restart reuses the same Options, so the new server
 * opens the same store. DisposeAsync must come last, because it removes the database and the
 * folder.
 */
using Npgsql;

namespace Warline.Server.Tests.Fixtures;

/// <summary>The real server on loopback with a real SQLite file or a fresh PostgreSQL database.</summary>
public sealed class TestServer : IAsyncDisposable
{
    /// <summary>The environment variable with the admin connection string of a running PostgreSQL cluster (test.sh sets it).</summary>
    public const string PostgresVariable = "WARLINE_TEST_POSTGRES";

    /// <summary>
    /// Null before the first start and after StopAsync; Services throws while it is null.
    /// </summary>
    private WebApplication? app;
    /// <summary>
    /// Set only on the instance that created the database. A node from StartNodeAsync leaves it
    /// null, so disposing the node does not drop the database the first server still uses.
    /// </summary>
    private string? postgresDatabase;

    private TestServer(string folder, ServerOptions options)
    {
        Folder = folder;
        Options = options;
    }

    public string Folder { get; }
    public ServerOptions Options { get; }
    public LogSink Logs { get; } = new();
    public ManualClock Clock { get; } = new();
    public string BaseUrl { get; private set; } = "";
    public string? SqlitePath => Options.SqlitePath;
    public bool IsPostgres => Options.PostgresConnectionString != null;

    /// <summary>The running server's services (its store, for tests of what the store itself answers).</summary>
    public IServiceProvider Services => app?.Services ?? throw new InvalidOperationException("the server is not running");

    /// <summary>
    /// An unset and an empty variable both give null, so callers have one case to test.
    /// </summary>
    public static string? PostgresAdmin => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } s ? s : null;

    public static Task<TestServer> StartAsync(bool postgres, Action<ServerOptions>? tune = null) =>
        postgres ? StartPostgresAsync(tune) : StartSqliteAsync(tune);

    /// <summary>
    /// Passing the folder of an earlier server opens the warline.db already there. Disposal deletes
    /// the folder, also one passed in.
    /// </summary>
    public static async Task<TestServer> StartSqliteAsync(Action<ServerOptions>? tune = null, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("warline-server-").FullName;
        var server = new TestServer(folder, new ServerOptions { SqlitePath = Path.Combine(folder, "warline.db") });
        await server.StartWith(tune);
        return server;
    }

    public static async Task<TestServer> StartPostgresAsync(Action<ServerOptions>? tune = null)
    {
        var admin = PostgresAdmin ?? throw new InvalidOperationException($"{PostgresVariable} is not set");
        // Twelve lowercase hex digits after the prefix form a name that PostgreSQL accepts
        // unquoted. This matters because CREATE and DROP DATABASE take no parameters for the name.
        var database = "warline_" + Guid.NewGuid().ToString("N")[..12];
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {database}", connection);
            await create.ExecuteNonQueryAsync();
        }
        var target = new NpgsqlConnectionStringBuilder(admin) { Database = database }.ConnectionString;
        var server = new TestServer(Directory.CreateTempSubdirectory("warline-server-").FullName,
            new ServerOptions { PostgresConnectionString = target }) { postgresDatabase = database };
        await server.StartWith(tune);
        return server;
    }

    /// <summary>A second server node on the PostgreSQL database of <paramref name="first"/>; the first one drops the database.</summary>
    public static async Task<TestServer> StartNodeAsync(TestServer first, Action<ServerOptions>? tune = null)
    {
        if (!first.IsPostgres) throw new InvalidOperationException("nodes share a PostgreSQL database");
        var node = new TestServer(Directory.CreateTempSubdirectory("warline-server-").FullName,
            new ServerOptions { PostgresConnectionString = first.Options.PostgresConnectionString });
        await node.StartWith(tune);
        return node;
    }

    private async Task StartWith(Action<ServerOptions>? tune)
    {
        // Port 0 lets the system pick a free port, so servers can run side by side. The real
        // address is known only after the start, and a restart may change it: read BaseUrl again
        // then.
        Options.Urls = "http://127.0.0.1:0";
        Options.AuthPermitLimit = 10_000;
        Options.Clock = Clock;
        Options.ConfigureLogging = logging =>
        {
            logging.SetMinimumLevel(LogLevel.Debug);
            logging.AddProvider(Logs);
        };
        // Runs after the defaults, so a test can override them. RestartAsync passes null: the four
        // values above return to their defaults, while other tuned options keep their values.
        tune?.Invoke(Options);
        app = await WarlineServer.StartAsync(Options);
        BaseUrl = app.Urls.First().TrimEnd('/');
    }

    /// <summary>Stops the server and starts a new one on the same store (a restart).</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        await StartWith(null);
    }

    public async Task StopAsync()
    {
        if (app == null) return;
        await app.StopAsync();
        await app.DisposeAsync();
        app = null;
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        if (postgresDatabase != null && PostgresAdmin is { } admin)
        {
            // Closes idle pooled connections to the database; FORCE below ends sessions that
            // remain, including those of a second node still running.
            NpgsqlConnection.ClearAllPools();
            await using var connection = new NpgsqlConnection(admin);
            await connection.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {postgresDatabase} WITH (FORCE)", connection);
            await drop.ExecuteNonQueryAsync();
        }
        // A file still held open must not fail a test that has already passed, so the folder may
        // stay behind.
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
