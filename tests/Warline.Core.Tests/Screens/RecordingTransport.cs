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

    /// <summary>A real transport that every request goes on to (the test still sees the calls).</summary>
    private readonly IHttpTransport? inner;
    private int inFlight;

    public RecordingTransport(IHttpTransport? inner = null) => this.inner = inner;

    /// <summary>No request passed on is still waiting for its answer.</summary>
    public bool Idle => Volatile.Read(ref inFlight) == 0;

    public void Send(HttpCall call, Action<HttpOutcome> done)
    {
        var path = new Uri(call.url).PathAndQuery;
        lock (calls) calls.Add(call.method + " " + path);
        if (inner != null)
        {
            Interlocked.Increment(ref inFlight);
            inner.Send(call, outcome =>
            {
                Interlocked.Decrement(ref inFlight);
                done(outcome);
            });
        }
        else if (always != null) done(always);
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
