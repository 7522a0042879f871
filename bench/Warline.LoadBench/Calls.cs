using System.Net;
using System.Text;
using Warline.Config;

namespace Warline.LoadBench;

/// <summary>The game's calls as the benchmark sends them: the player's token, JSON bodies, every answer read to its end.</summary>
public static class Calls
{
    /// <summary>Sends one call; true on a 2xx answer. The answer's body is read and dropped, as a client would read it.</summary>
    public static async Task<bool> SendAsync(HttpClient http, string url, HttpMethod method, string path, string? body, string token)
    {
        using var request = new HttpRequestMessage(method, url + path) { Version = HttpVersion.Version11 };
        if (body != null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", token);
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        await using var stream = await response.Content.ReadAsStreamAsync();
        await stream.CopyToAsync(Stream.Null);
        return response.IsSuccessStatusCode;
    }

    /// <summary>
    /// Wins every level of the first land (open from reputation 0) with eighteen starting soldiers,
    /// each victory claimed with its battle's replay, occupies the land and leaves the formation
    /// there as its defence.
    /// </summary>
    public static async Task DefendAsync(HttpClient http, string url, User player, string formation)
    {
        await WinFirstLandAsync(http, url, player);
        var occupy = WireJson.ToJson(new UserWorld { userId = player.id, worldId = 1 });
        if (!await SendAsync(http, url, HttpMethod.Post, "/data/user/world", occupy, player.authorization!))
            throw new InvalidOperationException($"occupy for {player.userName} refused");
        if (!await SendAsync(http, url, HttpMethod.Put, "/data/user/barrier", Defence(player, formation), player.authorization!))
            throw new InvalidOperationException($"defence of {player.userName} refused");
    }

    private static async Task WinFirstLandAsync(HttpClient http, string url, User player)
    {
        using var list = new HttpRequestMessage(HttpMethod.Get, url + "/data/barrier/list?id=1&reputation=0");
        list.Headers.TryAddWithoutValidation("Authorization", player.authorization);
        using var answer = await http.SendAsync(list);
        var army = new FormationJson();
        foreach (var x in new[] { 4, 5, 6 })
            for (var y = 0; y < 6; y++)
                army.mList.Add(new BattleGridJson { name = new[] { "Troll04", "Archer04", "FootMan06" }[(x + y) % 3], pointList = { new Warline.Platform.Vector2Int(x, y) } });
        foreach (var level in WireJson.FromJson<List<DataBarrier>>(await answer.Content.ReadAsStringAsync()))
        {
            var replay = new Warline.UI.Battle.Replay.BattleReplay
            {
                seed = 1, ours = army, enemy = FormationJson.Parse(level.barrierData!), barrierType = (int)BarrierType.PvE, isDouble = level.isDouble,
            };
            var claim = WireJson.ToJson(new DataBarrier
            {
                id = level.id, chineseName = player.userName, barrierData = army.ToText(), replay = Warline.UI.Battle.Replay.ReplayFile.ToText(replay),
            });
            // Many players at once fill the server's queue of replays: a refusal for that (503) is tried again.
            for (var attempt = 0; !await SendAsync(http, url, HttpMethod.Post, "/data/fm", claim, player.authorization!); attempt++)
            {
                if (attempt == 20) throw new InvalidOperationException($"the victory of {player.userName} over level {level.id} was refused");
                await Task.Delay(500);
            }
        }
    }

    public static string Defence(User player, string formation) => WireJson.ToJson(new DataBarrier
    {
        id = player.id, chineseName = player.userName, introduce = "", barrierData = formation, isDouble = true, worldId = 1,
        reputation = 1,
    });

    public static string Slot(User player, int index, string formation) =>
        WireJson.ToJson(new DataBarrier { id = player.id, fmIndex = index, barrierData = formation });
}
