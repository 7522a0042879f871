namespace Warline.Sim.Tools;

/// <summary>
/// Runs numbered jobs on a fixed number of threads of its own. Each battle opens and closes on the
/// thread that plays it (the rules keep their state per thread), so jobs run side by side freely.
/// A job's result lands at its own index, so the order of the results never depends on the threads.
/// </summary>
public static class BatchRunner
{
    /// <summary>
    /// Runs jobs 0 to <paramref name="count"/> − 1 until all are done or <paramref name="stop"/> is
    /// signalled (a job already started is finished); an unfinished job's result is its default. The first
    /// job that throws stops the others and its exception is thrown here.
    /// </summary>
    public static T?[] Run<T>(int count, int threads, Func<int, T> job, CancellationToken stop, Action? done = null)
    {
        var results = new T?[count];
        var next = -1;
        Exception? fault = null;
        using var failed = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var workers = Enumerable.Range(0, Math.Clamp(threads, 1, Math.Max(1, count))).Select(_ => new Thread(() =>
        {
            try
            {
                int i;
                while (!failed.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < count)
                {
                    results[i] = job(i);
                    done?.Invoke();
                }
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref fault, e, null);
                failed.Cancel();
            }
        }) { IsBackground = true }).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        if (fault != null) throw new AggregateException("a battle failed", fault);
        return results;
    }
}
