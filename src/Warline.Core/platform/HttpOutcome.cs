namespace Warline.Platform;

/// <summary>
/// How a request ended: the success test (2xx), the status, the status line's reason phrase and
/// the body as text, and when a refusal says to try again (Retry-After, in seconds). A request that
/// got no response has status 0 and is not a success.
/// </summary>
public sealed record HttpOutcome(bool success, int status, string reason, string body, int? retryAfterSeconds = null);
