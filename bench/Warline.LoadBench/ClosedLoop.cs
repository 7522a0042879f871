/*
 * Drives a given step from several concurrent clients until cancellation, then summarises the
 * latencies. RunAsync starts one loop per client; the loops share only the two interlocked
 * counters. Latency reads the clients' lists without a lock, so call it after the task from
 * RunAsync has completed.
 */
using System.Diagnostics;

namespace Warline.LoadBench;

/// <summary>
/// Closed-loop clients, each sending its next request only after the last one was answered. The
/// step of a client says whether its request was answered with success; latencies of successes are kept.
/// </summary>
public sealed class ClosedLoop
{
    private readonly int clients;
    private readonly Func<int, long, Task<bool>> step;
    /// <summary>
    /// One list per client, appended to only by that client's loop, which is why no lock is needed.
    /// </summary>
    private readonly List<double>[] latencies;
    private long answered;
    private long failed;

    public ClosedLoop(int clients, Func<int, long, Task<bool>> step)
    {
        this.clients = clients;
        this.step = step;
        latencies = Enumerable.Range(0, clients).Select(_ => new List<double>(1 << 14)).ToArray();
    }

    public long Answered => Interlocked.Read(ref answered);
    public long Failed => Interlocked.Read(ref failed);

    public Task RunAsync(CancellationToken stop) =>
        Task.WhenAll(Enumerable.Range(0, clients).Select(i => Task.Run(() => ClientAsync(i, stop))));

    private async Task ClientAsync(int client, CancellationToken stop)
    {
        // n also advances after a failure, so a step never sees the same number twice within one
        // run.
        for (long n = 0; !stop.IsCancellationRequested; n++)
        {
            var start = Stopwatch.GetTimestamp();
            bool ok;
            try
            {
                ok = await step(client, n);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                ok = false;
            }
            if (!ok)
            {
                Interlocked.Increment(ref failed);
                continue;
            }
            latencies[client].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Interlocked.Increment(ref answered);
        }
    }

    public (int count, double p50, double p99, double max) Latency()
    {
        var all = latencies.SelectMany(l => l).ToArray();
        Array.Sort(all);
        if (all.Length == 0) return (0, 0, 0, 0);
        // Nearest rank: with 150 samples, p99 takes ceil(148.5) - 1 = index 148, the 149th
        // smallest.
        double At(double q) => all[Math.Min(all.Length - 1, (int)Math.Ceiling(q * all.Length) - 1)];
        return (all.Length, At(0.50), At(0.99), all[^1]);
    }
}
