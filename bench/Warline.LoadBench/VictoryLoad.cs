/*
 * Logs in one player, collects the levels from the server's own lists, and claims each with a
 * replay that it builds from the level's formation and a fixed army. The claims go out strictly in
 * turn, each timed by itself. The times and a count of answers by status are then printed, and the
 * verdict rests on the statuses and the exit code, not on the speed.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle.Replay;

namespace Warline.LoadBench;

/// <summary>
/// The time the server takes to check one victory claim: a replay of eighteen starting soldiers
/// against every seeded land level and demon level, on three seeds each, claimed one after the
/// other by one player, from the request to the answer (the server's battle is most of it).
/// </summary>
public static class VictoryLoad
{
    /// <summary>
    /// Three columns of six cells make the eighteen soldiers. (x + y) % 3 rotates the names, so
    /// each kind comes twice in a column and six times in all; cell (4, 0) gives index 1, Archer04.
    /// </summary>
    private static FormationJson Army()
    {
        var army = new FormationJson();
        foreach (var x in new[] { 4, 5, 6 })
            for (var y = 0; y < 6; y++)
                army.mList.Add(new BattleGridJson { name = new[] { "Troll04", "Archer04", "FootMan06" }[(x + y) % 3], pointList = { new Vector2Int(x, y) } });
        return army;
    }

    public static async Task<bool> RunAsync(string serverDll, string database, int seeds)
    {
        using var server = ServerProcess.Start(serverDll, database);
        using var http = Players.NewClient();
        var player = await Players.LoginAsync(http, server.Url, "验战", "bench-password-victory", register: true);
        async Task<string> Get(string path)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, server.Url + path);
            request.Headers.TryAddWithoutValidation("Authorization", player.authorization);
            using var response = await http.SendAsync(request);
            return await response.Content.ReadAsStringAsync();
        }
        // The kind stays with the level because it decides both the replay's barrierType and the
        // address of the claim.
        var levels = new List<(DataBarrier level, BarrierType kind)>();
        // Only active worlds of level 3 are asked for their levels.
        foreach (var land in WireJson.FromJson<List<DataWorld>>(await Get("/data/world/list")).Where(w => w.level == 3 && w.isActive))
            levels.AddRange(WireJson.FromJson<List<DataBarrier>>(await Get($"/data/barrier/list?id={land.id}&reputation=0")).Select(l => (l, BarrierType.PvE)));
        // The demon levels come as a list of groups, flattened here into the same list.
        foreach (var group in WireJson.FromJson<List<List<DataBarrier>>>(await Get("/data/demon/list")))
            levels.AddRange(group.Select(l => (l, BarrierType.Demon)));

        var times = new List<double>();
        var answers = new Dictionary<int, int>();
        var army = Army();
        // Each claim waits for the answer to the one before, so no time includes queueing behind
        // another claim of this run.
        foreach (var (level, kind) in levels)
            for (var seed = 1; seed <= seeds; seed++)
            {
                // The enemy is parsed from the level's own data, and ours is the army that the
                // claim also sends as barrierData, so replay and claim agree. Only the seed
                // differs between the claims on one level.
                var replay = new BattleReplay
                {
                    seed = seed, ours = army, enemy = FormationJson.Parse(level.barrierData!), barrierType = (int)kind, isDouble = level.isDouble,
                    levelName = level.chineseName ?? "",
                };
                var body = WireJson.ToJson(new DataBarrier { id = level.id, chineseName = player.userName, barrierData = army.ToText(), replay = ReplayFile.ToText(replay) });
                // A demon level is named in the query, so its name is escaped: it may hold
                // characters that a URL cannot carry as they are.
                var path = kind == BarrierType.PvE ? "/data/fm" : $"/data/demon?reputation=0&userName={Uri.EscapeDataString(level.chineseName ?? "")}";
                using var request = new HttpRequestMessage(HttpMethod.Post, server.Url + path)
                {
                    Version = HttpVersion.Version11, Content = new StringContent(body, Encoding.UTF8, "application/json"),
                };
                request.Headers.TryAddWithoutValidation("Authorization", player.authorization);
                // The clock starts after the replay and body are built, so that work is left out.
                // SendAsync returns once the whole answer is read, so the time covers all of it.
                var start = Stopwatch.GetTimestamp();
                using var response = await http.SendAsync(request);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                answers[(int)response.StatusCode] = answers.GetValueOrDefault((int)response.StatusCode) + 1;
            }
        var exit = server.Stop();
        // At picks by position and the maximum is the last element, so both need the sorted order.
        times.Sort();
        // Nearest rank, for at least one claim: with 90 claims p99 is rank ceil(89.1) = 90, index
        // 89, the slowest.
        double At(double q) => times[Math.Min(times.Count - 1, (int)Math.Ceiling(q * times.Count) - 1)];
        var statuses = string.Join(" ", answers.OrderBy(a => a.Key).Select(a => $"{a.Key}:{a.Value}"));
        Console.WriteLine(FormattableString.Invariant(
            $"victories levels {levels.Count} seeds {seeds} claims {times.Count} answers {statuses} p50_ms {At(0.5):F1} p99_ms {At(0.99):F1} max_ms {times[^1]:F1} load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} exit {exit}"));
        // Every claim was checked (won: 200, lost: 422), none failed or waited for a worker.
        return answers.Keys.All(s => s is 200 or 422) && exit == 0;
    }
}
