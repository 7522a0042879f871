/*
 * Sets wrong-login tasks beside one reader loop against a running server and keeps two results:
 * login answers by status, and the times of the stock-list reads. RunAsync puts the attackers on
 * the thread pool, awaits the reader itself, and ends both through one timed token. The attackers
 * share a concurrent dictionary and an interlocked counter; the list of times has no lock, so
 * StockListLatency is to be called once RunAsync has returned.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;
using Warline.Config;

namespace Warline.LoadBench;

/// <summary>
/// A flood of wrong logins (the per-address limit lifted, as from many addresses): half guess at
/// one account's password, half try unknown names, while one logged-in player reads the stock list.
/// </summary>
public sealed class LoginFlood
{
    private readonly string url;
    private readonly HttpClient http;
    /// <summary>
    /// Keyed by HTTP status; key 0 counts the logins that failed without an HTTP answer.
    /// </summary>
    private readonly ConcurrentDictionary<int, int> statuses = new();
    private readonly List<double> stockListMs = new();
    private long victimChecked;

    public LoginFlood(string url, HttpClient http)
    {
        this.url = url;
        this.http = http;
    }

    /// <summary>Answers by status, and how many guesses at the one account got its password checked (401).</summary>
    public IReadOnlyDictionary<int, int> Statuses => statuses;
    public long VictimChecked => Interlocked.Read(ref victimChecked);

    public async Task RunAsync(User reader, string victim, int attackers, TimeSpan duration)
    {
        using var stop = new CancellationTokenSource(duration);
        // Even numbers get the victim's name, odd ones null: 200 attackers make 100 of each, and 0
        // leaves the reader alone.
        var flood = Enumerable.Range(0, attackers).Select(i => Task.Run(() => AttackerAsync(i, i % 2 == 0 ? victim : null, stop.Token))).ToList();
        await ReaderAsync(reader, stop.Token);
        await Task.WhenAll(flood);
    }

    private async Task AttackerAsync(int i, string? victim, CancellationToken stop)
    {
        for (var n = 0; !stop.IsCancellationRequested; n++)
        {
            // The attacker's number and its round make each unknown name, and each guess, a new
            // one.
            var name = victim ?? $"nobody-{i}-{n}";
            var body = WireJson.ToJson(new User { userName = name, userPwd = $"guess-{i}-{n}" });
            try
            {
                using var answer = await http.PostAsync(url + "/user/login", new StringContent(body, Encoding.UTF8, "application/json"), stop);
                statuses.AddOrUpdate((int)answer.StatusCode, 1, (_, c) => c + 1);
                if (victim != null && answer.StatusCode == HttpStatusCode.Unauthorized) Interlocked.Increment(ref victimChecked);
                // A refused attacker comes back at once, as a flood does.
            }
            catch (OperationCanceledException) { }
            catch (HttpRequestException) { statuses.AddOrUpdate(0, 1, (_, c) => c + 1); }
        }
    }

    private async Task ReaderAsync(User reader, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url + "/gold/stock/list");
            request.Headers.TryAddWithoutValidation("Authorization", reader.authorization);
            var clock = Stopwatch.StartNew();
            // The stop token cuts only the pause below, so a read under way at the end is still
            // timed whole.
            using var answer = await http.SendAsync(request, CancellationToken.None);
            answer.EnsureSuccessStatusCode();
            stockListMs.Add(clock.Elapsed.TotalMilliseconds);
            try { await Task.Delay(20, stop); } catch (OperationCanceledException) { }
        }
    }

    public (int count, double p50, double p99, double max) StockListLatency()
    {
        var sorted = stockListMs.OrderBy(x => x).ToArray();
        if (sorted.Length == 0) return (0, 0, 0, 0);
        // Nearest rank: of 150 sorted times p99 is rank ceil(148.5) = 149, index 148.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return (sorted.Length, At(0.5), At(0.99), sorted[^1]);
    }
}
