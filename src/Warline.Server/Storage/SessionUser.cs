namespace Warline.Server.Storage;

/// <summary>The player a live token belongs to.</summary>
public sealed record SessionUser(int Id, string UserName);
