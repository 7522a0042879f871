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

    /// <summary>
    /// A body the server is expected to refuse for its size, offered with "Expect: 100-continue": the
    /// refusal then comes before the body is sent, instead of racing an upload the server has stopped
    /// reading (a reset connection on a busy machine).
    /// </summary>
    public static Answer SendOversized(string baseUrl, string method, string path, string body, string? token = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), baseUrl + path) { Version = HttpVersion.Version11 };
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.ExpectContinue = true;
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", token);
        using var response = Client.Send(request);
        return new Answer((int)response.StatusCode, response.ReasonPhrase ?? "", "", response);
    }
}
