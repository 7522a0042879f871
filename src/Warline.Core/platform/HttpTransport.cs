using System.Net;
using System.Text;

namespace Warline.Platform;

/// <summary>
/// The transport over <see cref="HttpClient"/>, HTTP/1.1 so responses keep their reason phrases.
/// A refused connection, a broken one or a time-out ends as an outcome without a response.
/// </summary>
public sealed class HttpTransport : IHttpTransport, IDisposable
{
    /// <summary>The reason given when no response arrived.</summary>
    public const string NoResponse = "No Response";

    private readonly HttpClient client;

    /// <param name="timeout">How long a request may take; HttpClient's own default (100 s) when not given.</param>
    public HttpTransport(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        client = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) });
        if (timeout is { } t) client.Timeout = t;
    }

    public void Send(HttpCall call, Action<HttpOutcome> done) => _ = RunAsync(call, done);

    private async Task RunAsync(HttpCall call, Action<HttpOutcome> done)
    {
        HttpOutcome outcome;
        try
        {
            outcome = await ExchangeAsync(call).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // Whatever went wrong (refused, reset, timed out, a bad address), the request still
            // completes exactly once, through the failure path.
            outcome = new HttpOutcome(false, 0, NoResponse, "");
        }
        done(outcome);
    }

    private async Task<HttpOutcome> ExchangeAsync(HttpCall call)
    {
        using var request = new HttpRequestMessage(new HttpMethod(call.method), call.url)
        {
            Version = HttpVersion.Version11,
            VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            Content = new ByteArrayContent(call.body == null ? Array.Empty<byte>() : Encoding.UTF8.GetBytes(call.body)),
        };
        foreach (var (name, value) in call.headers)
        {
            // Content-Type belongs to the body; set unvalidated so the value goes out exactly as given.
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                request.Content.Headers.TryAddWithoutValidation(name, value);
            else
                request.Headers.TryAddWithoutValidation(name, value);
        }
        using var response = await client.SendAsync(request).ConfigureAwait(false);
        var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        var retry = response.Headers.RetryAfter?.Delta is { } delta ? (int?)Math.Ceiling(delta.TotalSeconds) : null;
        return new HttpOutcome(response.IsSuccessStatusCode, (int)response.StatusCode, response.ReasonPhrase ?? "",
            Encoding.UTF8.GetString(bytes), retry);
    }

    public void Dispose() => client.Dispose();
}
