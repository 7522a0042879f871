namespace Warline.Server.Storage;

/// <summary>The player a live token belongs to, and when the token expires.</summary>
public sealed record SessionUser(int Id, string UserName, long ExpiresMs);
