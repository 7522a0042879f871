namespace Warline.Server.Storage;

/// <summary>A mail delivery to create: its key is unique per player, so a delivery is never made twice.</summary>
public sealed record MailSeed(string Key, string Title, int Gold, int Medal);
