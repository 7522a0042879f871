namespace Warline.Server.Local;

/// <summary>A database found unusable: the fault and what SQLite or the check said.</summary>
public sealed record DatabaseFinding(DatabaseFault fault, string detail);
