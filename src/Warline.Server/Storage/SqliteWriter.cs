using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Storage;

/// <summary>
/// SQLite's one writer, as one thread: writes queue here and run one after another on one
/// connection, each in its own immediate transaction, and each is answered only after its commit.
/// Handing the write lock from request to request through the thread pool cost more than the
/// writes themselves; a thread that only writes never waits for one.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    private readonly Func<SqliteConnection> open;
    private readonly BlockingCollection<Job> queue = new();
    private readonly Thread thread;
    private readonly WalCheckpoints checkpoints;

    public SqliteWriter(Func<SqliteConnection> open, WalCheckpoints checkpoints)
    {
        this.open = open;
        this.checkpoints = checkpoints;
        thread = new Thread(Run) { IsBackground = true, Name = "SQLite writer" };
        thread.Start();
    }

    public Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, Task<(T result, bool commit)>> body)
    {
        var job = new Job<T>(body);
        queue.Add(job);
        return job.done.Task;
    }

    private void Run()
    {
        using var connection = open();
        foreach (var job in queue.GetConsumingEnumerable())
        {
            try
            {
                using var tx = connection.BeginTransaction(System.Data.IsolationLevel.Serializable, deferred: false);
                // The bodies only make SQLite calls, which complete synchronously.
                if (job.Run(connection, tx)) tx.Commit();
                else tx.Rollback();
                job.Complete();
            }
            catch (Exception e)
            {
                // Disposing the transaction rolled it back; the write fails alone.
                job.Fail(e);
            }
            // Between two writes the log has no writer but this one to wait for.
            checkpoints.Bound(connection);
        }
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        queue.Dispose();
    }

    private abstract class Job
    {
        /// <summary>Runs the body; true when its changes stand.</summary>
        public abstract bool Run(SqliteConnection connection, SqliteTransaction tx);

        public abstract void Fail(Exception e);

        public abstract void Complete();
    }

    private sealed class Job<T>(Func<SqliteConnection, SqliteTransaction, Task<(T result, bool commit)>> body) : Job
    {
        public readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? result;

        public override bool Run(SqliteConnection connection, SqliteTransaction tx)
        {
            var (value, commit) = body(connection, tx).GetAwaiter().GetResult();
            result = value;
            return commit;
        }

        public override void Fail(Exception e) => done.TrySetException(e);

        public override void Complete() => done.TrySetResult(result!);
    }
}
