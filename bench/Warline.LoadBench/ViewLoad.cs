using System.Diagnostics;
using System.Globalization;

namespace Warline.LoadBench;

/// <summary>
/// The challenge gate under load: players leave defences of the largest allowed size, then closed-loop
/// clients open the gate's view (GET /data/demon), each answer carrying ten of those defences. Reports
/// the server's resident memory before, at the peak of and after the views.
/// </summary>
public static class ViewLoad
{
    public static async Task<bool> RunAsync(string serverDll, string database, int defences, int clients, double seconds, int formationBytes)
    {
        using var server = ServerProcess.Start(serverDll, database);
        using var http = Players.NewClient();
        var owners = await Players.LoginAllAsync(http, server.Url, defences, "守军", register: true);
        await Task.WhenAll(owners.Select(o => Calls.DefendAsync(http, server.Url, o, FormationText.UpTo(o.userName!, formationBytes))));
        var viewers = await Players.LoginAllAsync(http, server.Url, clients, "挑战", register: true);
        var before = server.RssBytes;

        var loop = new ClosedLoop(clients, (i, n) => Calls.SendAsync(http, server.Url, HttpMethod.Get,
            "/data/demon?reputation=" + (n % 3).ToString(CultureInfo.InvariantCulture), null, viewers[i].authorization!));
        var clock = Stopwatch.StartNew();
        server.ResetPeak();
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds))) await loop.RunAsync(stop.Token);
        var elapsed = clock.Elapsed.TotalSeconds;
        var peak = server.PeakRssBytes;
        // Memory the server keeps once the views have stopped.
        await Task.Delay(TimeSpan.FromSeconds(10));
        var after = server.RssBytes;
        var exit = server.Stop();

        var (count, p50, p99, max) = loop.Latency();
        double Mb(long bytes) => bytes / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"views defences {defences} formation_bytes {formationBytes} clients {clients} seconds {elapsed:F1} views {count} " +
            $"rps {count / elapsed:F0} p50_ms {p50:F2} p99_ms {p99:F2} max_ms {max:F2} errors {loop.Failed} " +
            $"rss_before_mb {Mb(before):F1} peak_rss_mb {Mb(peak):F1} rss_after_mb {Mb(after):F1} exit {exit}"));
        var pass = loop.Failed == 0 && exit == 0 && Mb(peak) <= ViewRssGoalMb && count > 0;
        Console.WriteLine(pass ? $"views: within the goals (no errors, peak rss <= {ViewRssGoalMb} MB)" : "views: OUTSIDE the goals");
        return pass;
    }

    public const int ViewRssGoalMb = 400;
}
