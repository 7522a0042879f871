namespace Warline.Server.Storage;

/// <summary>A gift code and what it gives; valid from its first instant up to, not including, its last.</summary>
public sealed record GiftCodeRow(string Code, string Title, int Gold, int Medal, long ValidFromMs, long ValidUntilMs);
