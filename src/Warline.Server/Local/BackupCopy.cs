namespace Warline.Server.Local;

/// <summary>One backup of the database: its file in the data folder and when it was taken (UTC).</summary>
public sealed record BackupCopy(string path, DateTime takenUtc);
