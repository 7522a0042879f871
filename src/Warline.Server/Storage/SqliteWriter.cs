using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Storage;

/// <summary>
/// SQLite's one writer, as one thread: writes queue here and run one after another on one
/// connection. The writes waiting when the writer comes round are committed together, in one
/// immediate transaction, each in a savepoint of its own so that it fails or rolls back alone; each
/// is answered only after that commit. Handing the write lock from request to request through the
/// thread pool cost more than the writes themselves, and a commit per write cost more than its
/// statements.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    /// <summary>Writes committed together at most; a few dozen already share the commit's cost.</summary>
    private const int MaxGroup = 64;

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
        var waiting = new List<Job>(MaxGroup);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            waiting.Add(first);
            while (waiting.Count < MaxGroup && queue.TryTake(out var next)) waiting.Add(next);
            for (var start = 0; start < waiting.Count;) start = CommitGroup(connection, waiting, start);
            waiting.Clear();
            // Between two groups the log has no writer but this one to wait for.
            checkpoints.Bound(connection);
        }
    }

    private const string Savepoint = "write";

    /// <summary>
    /// Runs the jobs from <paramref name="start"/> in one transaction and answers them after its
    /// commit; returns where the next group starts (past a job whose failure ended the transaction).
    /// </summary>
    private static int CommitGroup(SqliteConnection connection, List<Job> jobs, int start)
    {
        var done = new List<Job>(jobs.Count - start);
        var next = start;
        try
        {
            using var tx = connection.BeginTransaction(System.Data.IsolationLevel.Serializable, deferred: false);
            for (; next < jobs.Count; next++)
            {
                var job = jobs[next];
                tx.Save(Savepoint);
                try
                {
                    // The bodies only make SQLite calls, which complete synchronously.
                    if (!job.Run(connection, tx)) tx.Rollback(Savepoint);
                    tx.Release(Savepoint);
                    done.Add(job);
                }
                catch (Exception e)
                {
                    job.Fail(e);
                    if (!TryRollBack(tx))
                    {
                        // SQLite ended the whole transaction: what ran in it is lost, so fails too.
                        foreach (var lost in done) lost.Fail(e);
                        return next + 1;
                    }
                }
            }
            tx.Commit();
        }
        catch (Exception e)
        {
            // The transaction did not begin, keep its savepoints or commit (disposing it rolled it
            // back): none of its writes stand, and the jobs not yet run share its fate.
            foreach (var lost in done) lost.Fail(e);
            for (var i = next; i < jobs.Count; i++) jobs[i].Fail(e);
            return jobs.Count;
        }
        foreach (var job in done) job.Complete();
        return jobs.Count;
    }

    /// <summary>Undoes the failed job's changes; false when the transaction itself is gone.</summary>
    private static bool TryRollBack(SqliteTransaction tx)
    {
        try
        {
            tx.Rollback(Savepoint);
            tx.Release(Savepoint);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            return false;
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
