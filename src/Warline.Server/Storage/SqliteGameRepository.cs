using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Storage;

/// <summary>
/// The default store: one SQLite file in WAL mode. Readers never wait, each read taking its own
/// connection from a small set of open ones. Writes go to the one writer thread, which runs them
/// in immediate transactions (with a busy time-out for writers of other processes) and answers
/// each after its commit. Checkpoints run in the background, outside the writer's way, and the
/// writer empties the write-ahead log whenever it has passed its limit.
/// </summary>
public sealed class SqliteGameRepository : SqlGameRepository
{
    private const int KeptConnections = 64;

    /// <summary>The write-ahead log is emptied once it passes this size (a few hundred of the largest writes).</summary>
    public const long DefaultWalLimitBytes = 32L << 20;

    /// <summary>How long a statement waits for a lock held by another connection.</summary>
    public const int BusyTimeoutMs = 5000;

    private readonly string connectionString;
    private readonly SqliteWriter writer;
    private readonly WalCheckpoints checkpoints;
    private readonly ConcurrentBag<SqliteConnection> idle = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Task checkpointer;

    public SqliteGameRepository(string path, long walLimitBytes = DefaultWalLimitBytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
        using (var connection = new SqliteConnection(connectionString))
        {
            connection.Open();
            // WAL is a property of the file; it stays set for every later connection.
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL;";
            command.ExecuteNonQuery();
        }
        checkpoints = new WalCheckpoints(connectionString, path, walLimitBytes);
        writer = new SqliteWriter(NewConnection, checkpoints);
        checkpointer = Task.Run(CheckpointLoopAsync);
    }

    protected override string IdentityColumn => "INTEGER PRIMARY KEY AUTOINCREMENT";

    protected override ValueTask<DbConnection> OpenAsync() =>
        ValueTask.FromResult<DbConnection>(idle.TryTake(out var kept) ? kept : NewConnection());

    private SqliteConnection NewConnection()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // NORMAL in WAL mode: a commit survives a crash of the process without a sync per write;
        // the background checkpoints do the syncing.
        command.CommandText = $"PRAGMA busy_timeout = {BusyTimeoutMs}; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; " +
                              "PRAGMA wal_autocheckpoint = 0;";
        command.ExecuteNonQuery();
        PreparedCommands.KeepFor(connection);
        return connection;
    }

    protected override ValueTask ReleaseAsync(DbConnection connection)
    {
        if (!closing.IsCancellationRequested && connection.State == ConnectionState.Open && idle.Count < KeptConnections)
        {
            idle.Add((SqliteConnection)connection);
            return ValueTask.CompletedTask;
        }
        return connection.DisposeAsync();
    }

    protected override ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection) =>
        ValueTask.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(IsolationLevel.Serializable, deferred: false));

    protected override Task<T> WriteOrRollBackAsync<T>(Func<DbConnection, DbTransaction, Task<(T result, bool commit)>> body) =>
        writer.WriteAsync<T>((c, tx) => body(c, tx));

    /// <summary>Copies the write-ahead log into the database every half second, beside the writers.</summary>
    private async Task CheckpointLoopAsync()
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(500));
        try
        {
            while (await timer.WaitForNextTickAsync(closing.Token)) checkpoints.Passive();
        }
        catch (OperationCanceledException) { }
    }

    public override async ValueTask DisposeAsync()
    {
        closing.Cancel();
        await checkpointer;
        writer.Dispose();
        while (idle.TryTake(out var connection)) await connection.DisposeAsync();
        checkpoints.Truncate();
        closing.Dispose();
    }
}
