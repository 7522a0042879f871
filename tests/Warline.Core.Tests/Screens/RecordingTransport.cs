using Warline.Platform;

namespace Warline.Tests.Screens;

/// <summary>
/// A server that is not there: it records every request and leaves it pending until the test
/// answers it (or answers it at once with a fixed outcome). Completions take the game's own path.
/// </summary>
public sealed class RecordingTransport : IHttpTransport
{
    private readonly List<(HttpCall call, Action<HttpOutcome> done)> pending = new();

    /// <summary>Every request as "METHOD /path?query", in order.</summary>
    public readonly List<string> calls = new();

    /// <summary>When set, every request is answered at once with this outcome.</summary>
    public HttpOutcome? always;

    public void Send(HttpCall call, Action<HttpOutcome> done)
    {
        var path = new Uri(call.url).PathAndQuery;
        lock (calls) calls.Add(call.method + " " + path);
        if (always != null) done(always);
        else lock (pending) pending.Add((call, done));
    }

    /// <summary>Answers the oldest pending request whose path starts with the given text.</summary>
    public void Answer(string pathStart, HttpOutcome outcome)
    {
        (HttpCall call, Action<HttpOutcome> done) hit;
        lock (pending)
        {
            var at = pending.FindIndex(p => new Uri(p.call.url).PathAndQuery.StartsWith(pathStart, StringComparison.Ordinal));
            if (at < 0) throw new InvalidOperationException($"no pending request {pathStart}");
            hit = pending[at];
            pending.RemoveAt(at);
        }
        hit.done(outcome);
    }

    public static HttpOutcome Ok(string body) => new(true, 200, "OK", body);

    public static HttpOutcome Fail(int status = 500, string reason = "Internal Server Error") => new(false, status, reason, "");
}
