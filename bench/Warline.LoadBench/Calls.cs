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

    /// <summary>Occupies the first land (open from reputation 0) and leaves the formation there as its defence.</summary>
    public static async Task DefendAsync(HttpClient http, string url, User player, string formation)
    {
        var occupy = WireJson.ToJson(new UserWorld { userId = player.id, worldId = 1 });
        if (!await SendAsync(http, url, HttpMethod.Post, "/data/user/world", occupy, player.authorization!))
            throw new InvalidOperationException($"occupy for {player.userName} refused");
        if (!await SendAsync(http, url, HttpMethod.Put, "/data/user/barrier", Defence(player, formation), player.authorization!))
            throw new InvalidOperationException($"defence of {player.userName} refused");
    }

    public static string Defence(User player, string formation) => WireJson.ToJson(new DataBarrier
    {
        id = player.id, chineseName = player.userName, introduce = "", barrierData = formation, isDouble = true, worldId = 1,
        reputation = 1,
    });

    public static string Slot(User player, int index, string formation) =>
        WireJson.ToJson(new DataBarrier { id = player.id, fmIndex = index, barrierData = formation });
}
