/*
 * Wraps another transport, records each call and keeps two counters, which the test's thread can
 * read while completions arrive on others.
 */
using Warline.Platform;

namespace Warline.Server.Tests.Fixtures;

/// <summary>The real transport, counting requests in flight so a test can wait until all have completed.</summary>
public sealed class CountingTransport : IHttpTransport
{
    private readonly IHttpTransport inner;
    private int inFlight;
    private int sent;

    public CountingTransport(IHttpTransport inner) => this.inner = inner;

    public int InFlight => Volatile.Read(ref inFlight);
    public int Sent => Volatile.Read(ref sent);
    public readonly List<HttpCall> calls = new();

    public void Send(HttpCall call, Action<HttpOutcome> done)
    {
        lock (calls) calls.Add(call);
        Interlocked.Increment(ref sent);
        Interlocked.Increment(ref inFlight);
        inner.Send(call, outcome =>
        {
            // The callback runs before the count drops, so a call it starts is already counted and
            // InFlight does not touch zero between the two.
            done(outcome);
            Interlocked.Decrement(ref inFlight);
        });
    }
}
