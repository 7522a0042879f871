using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Storage;

/// <summary>
/// The default store: one SQLite file in WAL mode. Readers never wait, each read taking its own
/// connection from a small set of open ones. Writes go to the one writer thread, which runs them
/// in immediate transactions (with a busy time-out for writers of other processes) and answers
/// each after its commit. Checkpoints run in the background, outside the writer's way.
/// </summary>
public sealed class SqliteGameRepository : SqlGameRepository
{
    private const int KeptConnections = 64;

    private readonly string connectionString;
    private readonly SqliteWriter writer;
    private readonly ConcurrentBag<SqliteConnection> idle = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Task checkpointer;

    public SqliteGameRepository(string path)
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
        writer = new SqliteWriter(NewConnection);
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
        command.CommandText = "PRAGMA busy_timeout = 5000; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; " +
                              "PRAGMA wal_autocheckpoint = 0;";
        command.ExecuteNonQuery();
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
            while (await timer.WaitForNextTickAsync(closing.Token)) Checkpoint("PASSIVE");
        }
        catch (OperationCanceledException) { }
    }

    private void Checkpoint(string mode)
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA busy_timeout = 5000; PRAGMA wal_checkpoint({mode});";
            command.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // A busy database only postpones the checkpoint to the next tick.
        }
    }

    public override async ValueTask DisposeAsync()
    {
        closing.Cancel();
        await checkpointer;
        writer.Dispose();
        while (idle.TryTake(out var connection)) await connection.DisposeAsync();
        Checkpoint("TRUNCATE");
        closing.Dispose();
    }
}
