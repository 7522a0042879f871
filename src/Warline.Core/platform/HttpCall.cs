namespace Warline.Platform;

/// <summary>One request as the game builds it: method, full address, headers in order, and the body text (none for GET and DELETE).</summary>
public sealed record HttpCall(string method, string url, IReadOnlyList<KeyValuePair<string, string>> headers, string? body);
