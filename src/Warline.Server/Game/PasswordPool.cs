using System.Collections.Concurrent;

namespace Warline.Server.Game;

/// <summary>
/// Threads of their own for password hashing. A hash takes a core for a tenth of a second; on the
/// request threads a flood of logins stalled every other call, here it waits in a bounded queue and
/// is refused when that is full.
/// </summary>
public sealed class PasswordPool : IDisposable
{
    private readonly BlockingCollection<Action> queue;
    private readonly Thread[] threads;

    public PasswordPool(ServerOptions options)
    {
        queue = new BlockingCollection<Action>(new ConcurrentQueue<Action>(), Math.Max(1, options.PasswordQueueLimit));
        threads = Enumerable.Range(0, Math.Max(1, options.PasswordThreads))
            .Select(i => new Thread(Run) { IsBackground = true, Name = $"password hash {i}" })
            .ToArray();
        foreach (var thread in threads) thread.Start();
    }

    /// <summary>Queues the work; null, queuing nothing, when the queue is full. Work cancelled before its turn is skipped.</summary>
    public Task<T>? TryRun<T>(Func<T> work, CancellationToken cancel = default)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Job()
        {
            if (cancel.IsCancellationRequested)
            {
                done.SetCanceled(cancel);
                return;
            }
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        }
        return queue.TryAdd(Job) ? done.Task : null;
    }

    private void Run()
    {
        foreach (var job in queue.GetConsumingEnumerable()) job();
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        foreach (var thread in threads) thread.Join();
        queue.Dispose();
    }
}
