/*
 * Loads the user endpoint with one sequential client per user and keeps enough state to check
 * afterwards what the server stored. Each loop lowers its coin count by one, notes it in inFlight,
 * sends it, and moves it to acked on success. The arrays are indexed by client, so loops never
 * write to each other's entries; only the counters are shared and need Interlocked. Read Latency
 * once the task from RunAsync has completed.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Warline.Config;

namespace Warline.LoadBench;

/// <summary>
/// Closed-loop clients, each sending PUT /user with its own token and a falling coin count (an upload
/// may only lower the coins the server holds), one request at a time, client i to node i mod the
/// nodes. Remembers per client the last count answered 2xx and the one in flight.
/// </summary>
public sealed class LoadRun
{
    private readonly string[] urls;
    private readonly User[] users;
    private readonly HttpClient http;
    private readonly List<double>[] latencies;
    public readonly int[] acked;
    public readonly int[] inFlight;
    private long answered;
    private long failed;

    public LoadRun(string url, User[] users, HttpClient http) : this(new[] { url }, users, http) { }

    public LoadRun(string[] urls, User[] users, HttpClient http)
    {
        this.urls = urls;
        this.users = users;
        this.http = http;
        latencies = users.Select(_ => new List<double>(1 << 16)).ToArray();
        acked = users.Select(u => u.gold).ToArray();
        // A separate copy, since inFlight runs ahead of acked while a request is open.
        inFlight = acked.ToArray();
    }

    public long Answered => Interlocked.Read(ref answered);
    public long Failed => Interlocked.Read(ref failed);

    /// <summary>Runs every client until <paramref name="stop"/>; with <paramref name="measure"/> false nothing is recorded (warm-up).</summary>
    public Task RunAsync(CancellationToken stop, bool measure, bool stopOnFailure = false) =>
        Task.WhenAll(users.Select((u, i) => Task.Run(() => ClientAsync(i, u, stop, measure, stopOnFailure))));

    private async Task ClientAsync(int i, User user, CancellationToken stop, bool measure, bool stopOnFailure)
    {
        // A private copy, so the falling count never alters the caller's User. It starts from
        // acked, so a measured run continues where the warm-up ended.
        var record = new User
        {
            id = user.id, userName = user.userName, gold = acked[i], medal = user.medal, achieve = user.achieve,
            config = user.config, authorization = user.authorization, version = user.version,
            downloadLink = user.downloadLink, maxMedal = user.maxMedal, giftCode = user.giftCode,
            userWorldList = user.userWorldList,
        };
        while (!stop.IsCancellationRequested)
        {
            // Noted before sending, so if the answer is lost the server may hold either acked or
            // inFlight. From acked 1000 the client sends 999; success makes the next 998, a
            // failure sends 999 again.
            record.gold = inFlight[i] = acked[i] - 1;
            using var request = new HttpRequestMessage(HttpMethod.Put, urls[i % urls.Length] + "/user")
            {
                Version = HttpVersion.Version11,
                Content = new StringContent(WireJson.ToJson(record), Encoding.UTF8, "application/json"),
            };
            request.Headers.TryAddWithoutValidation("Authorization", user.authorization);
            var start = Stopwatch.GetTimestamp();
            try
            {
                // The stop token is not passed on, so a request already sent is awaited to its end
                // and stopping takes effect between requests.
                using var response = await http.SendAsync(request);
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (response.IsSuccessStatusCode)
                {
                    acked[i] = record.gold;
                    Interlocked.Increment(ref answered);
                    // Only the latency depends on measure; acked and the counters advance during
                    // warm-up too.
                    if (measure) latencies[i].Add(ms);
                }
                else
                {
                    Interlocked.Increment(ref failed);
                    if (stopOnFailure) return;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                Interlocked.Increment(ref failed);
                // Leaves inFlight one below acked, which marks the upload whose outcome is
                // unknown.
                if (stopOnFailure) return;
            }
        }
    }

    public (int count, double p50, double p99, double max) Latency()
    {
        var all = latencies.SelectMany(l => l).ToArray();
        Array.Sort(all);
        if (all.Length == 0) return (0, 0, 0, 0);
        double At(double q) => all[Math.Min(all.Length - 1, (int)Math.Ceiling(q * all.Length) - 1)];
        return (all.Length, At(0.50), At(0.99), all[^1]);
    }
}
