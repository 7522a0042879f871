using System.Net;
using System.Text;

namespace Warline.Server.Tests.Fixtures;

/// <summary>Raw requests to the server, for what the game itself never sends.</summary>
public static class Wire
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public sealed record Answer(int status, string reason, string body, HttpResponseMessage response);

    public static async Task<Answer> SendAsync(string baseUrl, string method, string path, string? body = null, string? token = null,
        byte[]? bytes = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), baseUrl + path) { Version = HttpVersion.Version11 };
        if (bytes != null) request.Content = new ByteArrayContent(bytes);
        else if (body != null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", token);
        var response = await Client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return new Answer((int)response.StatusCode, response.ReasonPhrase ?? "", text, response);
    }

    public static Answer Send(string baseUrl, string method, string path, string? body = null, string? token = null) =>
        SendAsync(baseUrl, method, path, body, token).GetAwaiter().GetResult();
}
