using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Storage;

/// <summary>
/// SQLite's one writer, as one thread: writes queue here and run one after another on one
/// connection. The writes waiting together share one immediate transaction, each inside its own
/// savepoint (a failed or refused write rolls back only itself), and each is answered only after
/// the commit that holds it.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    private const int MaxBatch = 128;

    private readonly Func<SqliteConnection> open;
    private readonly BlockingCollection<Job> queue = new();
    private readonly Thread thread;

    public SqliteWriter(Func<SqliteConnection> open)
    {
        this.open = open;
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
        var batch = new List<Job>(MaxBatch);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Clear();
            batch.Add(first);
            while (batch.Count < MaxBatch && queue.TryTake(out var more)) batch.Add(more);
            RunBatch(connection, batch);
        }
    }

    private static void RunBatch(SqliteConnection connection, List<Job> batch)
    {
        SqliteTransaction tx;
        try
        {
            tx = connection.BeginTransaction(System.Data.IsolationLevel.Serializable, deferred: false);
        }
        catch (SqliteException e)
        {
            foreach (var job in batch) job.Fail(e);
            return;
        }
        using (tx)
        {
            foreach (var job in batch)
            {
                tx.Save("w");
                try
                {
                    // The bodies only make SQLite calls, which complete synchronously.
                    if (job.Run(connection, tx)) tx.Release("w");
                    else { tx.Rollback("w"); tx.Release("w"); }
                }
                catch (Exception e)
                {
                    tx.Rollback("w");
                    tx.Release("w");
                    job.Fail(e);
                }
            }
            try
            {
                tx.Commit();
            }
            catch (SqliteException e)
            {
                foreach (var job in batch) job.Fail(e);
                return;
            }
        }
        foreach (var job in batch) job.Complete();
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        queue.Dispose();
    }

    private abstract class Job
    {
        private bool failed;

        /// <summary>Runs the body; true when its changes stand.</summary>
        public abstract bool Run(SqliteConnection connection, SqliteTransaction tx);

        public void Fail(Exception e)
        {
            if (failed) return;
            failed = true;
            SetFailed(e);
        }

        public void Complete()
        {
            if (!failed) SetResult();
        }

        protected abstract void SetFailed(Exception e);
        protected abstract void SetResult();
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

        protected override void SetFailed(Exception e) => done.TrySetException(e);
        protected override void SetResult() => done.TrySetResult(result!);
    }
}
