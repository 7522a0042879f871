using Warline.Platform;

namespace Warline.Tests.Battle;

/// <summary>A game server that is not there: requests are recorded and wait until the test answers them.</summary>
public sealed class ServerStub : IHttpTransport
{
    private readonly List<(HttpCall call, Action<HttpOutcome> done)> pending = new();

    /// <summary>Every request as "METHOD /path?query", in order.</summary>
    public readonly List<string> calls = new();
    public readonly List<string?> bodies = new();

    public void Send(HttpCall call, Action<HttpOutcome> done)
    {
        calls.Add(call.method + " " + new Uri(call.url).PathAndQuery);
        bodies.Add(call.body);
        pending.Add((call, done));
    }

    /// <summary>Answers the oldest waiting request whose path starts with the text.</summary>
    public void Answer(string pathStart, string body, bool success = true)
    {
        var at = pending.FindIndex(p => new Uri(p.call.url).PathAndQuery.StartsWith(pathStart, StringComparison.Ordinal));
        if (at < 0) throw new InvalidOperationException($"no waiting request {pathStart}");
        var (_, done) = pending[at];
        pending.RemoveAt(at);
        done(new HttpOutcome(success, success ? 200 : 500, success ? "OK" : "Internal Server Error", body));
    }
}
