/*
 * Starts a server, logs in its players, stores a first defence for each and then lets a ClosedLoop
 * send six kinds of request in turn until the time is up. A timer watches the size of the "-wal"
 * file beside the database meanwhile. Sizes are read before and after the server stops, and the
 * verdict rests on errors, exit code and the largest log size.
 */
using System.Diagnostics;
using System.Globalization;
using Warline.Config;

namespace Warline.LoadBench;

/// <summary>
/// Mixed load on SQLite: closed-loop players upload their record, fill save slots, move their land
/// defence, open the challenge gate, load a slot and the world list, in turn. Samples the size of the
/// write-ahead log while the writes go on and reports its largest and last size.
/// </summary>
public static class MixedLoad
{
    public static async Task<bool> RunAsync(string serverDll, string database, int clients, double seconds, int formationBytes)
    {
        using var server = ServerProcess.Start(serverDll, database);
        using var http = Players.NewClient();
        // Three formation texts per player, indexed as formations[player][variant]; the cases
        // below rotate through the variants.
        var players = await Players.LoginAllAsync(http, server.Url, clients, "混战", register: true);
        // Uploads differ from the last one all through, as a player's do when he moves his units
        // (SQLite does not write the pages that an update leaves as they were).
        var formations = players.Select(p => Enumerable.Range(0, 3).Select(v => FormationText.UpTo(p.userName!, formationBytes, v)).ToArray())
            .ToArray();
        await Task.WhenAll(players.Select((p, i) => Calls.DefendAsync(http, server.Url, p, formations[i][0])));
        // Copies to be changed by the load, one per client and without userPwd, so the players
        // from the login stay as they were answered.
        var records = players.Select(p => new User
        {
            id = p.id, userName = p.userName, gold = p.gold, medal = p.medal, achieve = p.achieve, config = p.config,
            authorization = p.authorization, version = p.version, downloadLink = p.downloadLink, maxMedal = p.maxMedal,
            giftCode = p.giftCode, userWorldList = p.userWorldList,
        }).ToArray();

        var wal = database + "-wal";
        long walMax = 0;
        using var sampler = new Timer(_ =>
        {
            var size = FileSize(wal);
            long seen;
            // Timer callbacks can overlap, so the maximum is raised by compare-and-swap: if
            // another callback changed it between the read and the swap, the loop reads again, and
            // a smaller size never replaces a larger one.
            while (size > (seen = Interlocked.Read(ref walMax)) && Interlocked.CompareExchange(ref walMax, size, seen) != seen) { }
        }, null, 0, 100);

        var loop = new ClosedLoop(clients, (i, n) =>
        {
            var p = players[i];
            var token = p.authorization!;
            // Six requests make a round, and the slot moves on with each round through 0 to 14.
            // For n = 91 the round is 15, the slot 0 again and the case 1, which now writes
            // variant 15 / 15 % 3 = 1 where n = 1 wrote variant 0.
            var slot = (int)(n / 6 % 15);
            switch (n % 6)
            {
                case 0:
                    // One gold less each time makes every record differ from the one sent before.
                    records[i].gold--;
                    return Calls.SendAsync(http, server.Url, HttpMethod.Put, "/user", WireJson.ToJson(records[i]), token);
                case 1:
                    return Calls.SendAsync(http, server.Url, HttpMethod.Post, "/data/user/fm", Calls.Slot(p, slot, formations[i][n / 6 / 15 % 3]), token);
                case 2:
                    return Calls.SendAsync(http, server.Url, HttpMethod.Put, "/data/user/barrier", Calls.Defence(p, formations[i][n / 6 % 3]), token);
                case 3:
                    return Calls.SendAsync(http, server.Url, HttpMethod.Get, "/data/demon?reputation=1", null, token);
                // Same round, same slot as case 1, so this reads the slot that the client filled
                // three requests earlier.
                case 4:
                    return Calls.SendAsync(http, server.Url, HttpMethod.Get,
                        FormattableString.Invariant($"/data/user/fm?id={p.id}&fmIndex={slot}"), null, token);
                default:
                    return Calls.SendAsync(http, server.Url, HttpMethod.Get, "/data/world/list", null, token);
            }
        });
        var clock = Stopwatch.StartNew();
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds))) await loop.RunAsync(stop.Token);
        var elapsed = clock.Elapsed.TotalSeconds;
        // The log size and the memory peak are taken while the server still runs: the kernel's
        // high-water mark goes with the process, and stopping may change the log.
        var walEnd = FileSize(wal);
        var peakRss = server.PeakRssBytes;
        var exit = server.Stop();
        var walStopped = FileSize(wal);
        // The log may have grown after the last 100 ms sample, so its end size counts towards the
        // peak too.
        var walPeak = Math.Max(Interlocked.Read(ref walMax), walEnd);

        var (count, p50, p99, max) = loop.Latency();
        double Mb(long bytes) => bytes / (1024.0 * 1024.0);
        // Cases 0 to 2 of the six write, hence half the count for writes_per_s.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mixed clients {clients} formation_bytes {formationBytes} seconds {elapsed:F1} requests {count} rps {count / elapsed:F0} " +
            $"writes_per_s {count / 2.0 / elapsed:F0} p50_ms {p50:F2} p99_ms {p99:F2} max_ms {max:F2} errors {loop.Failed} " +
            $"wal_max_mb {Mb(walPeak):F1} wal_end_mb {Mb(walEnd):F1} wal_after_stop_mb {Mb(walStopped):F1} " +
            $"db_mb {Mb(FileSize(database)):F1} peak_rss_mb {Mb(peakRss):F1} exit {exit}"));
        var pass = loop.Failed == 0 && exit == 0 && Mb(walPeak) <= WalGoalMb;
        Console.WriteLine(pass ? $"mixed: within the goals (no errors, wal <= {WalGoalMb} MB)" : "mixed: OUTSIDE the goals");
        return pass;
    }

    public const int WalGoalMb = 64;

    /// <summary>
    /// A missing or unreadable file counts as 0 bytes, so a log that does not exist yet, or is gone
    /// after the stop, raises no error.
    /// </summary>
    private static long FileSize(string path)
    {
        try { return new FileInfo(path).Length; }
        catch (IOException) { return 0; }
        catch (UnauthorizedAccessException) { return 0; }
    }
}
