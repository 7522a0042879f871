namespace Warline.Server.Local;

/// <summary>
/// What a start-up repair did: what was found, where the damaged file was kept, and the time of the
/// backup restored (UTC), or null when the game starts on a fresh database.
/// </summary>
public sealed record RepairReport(DatabaseFinding finding, string keptAs, DateTime? restoredFrom);
