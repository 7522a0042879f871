namespace Warline.Platform;

/// <summary>The platform's HTTP client as the game uses it: send without waiting, one completion per request.</summary>
public interface IHttpTransport
{
    /// <summary>
    /// Sends the request and returns at once. <paramref name="done"/> runs exactly once, on a
    /// background thread, with the outcome (also when no response ever comes).
    /// </summary>
    void Send(HttpCall call, Action<HttpOutcome> done);
}
