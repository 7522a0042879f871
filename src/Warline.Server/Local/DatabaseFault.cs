namespace Warline.Server.Local;

/// <summary>What made a database file unusable at start-up.</summary>
public enum DatabaseFault
{
    /// <summary>The file does not start as a SQLite database does.</summary>
    NotADatabase,

    /// <summary>SQLite's quick check found damage (or could not read the file through).</summary>
    FailedCheck,

    /// <summary>The write-ahead log ends inside a frame: writes were cut off.</summary>
    TornLog,

    /// <summary>The schema is of a newer game than this one.</summary>
    NewerSchema,

    /// <summary>The schema could not be brought up to this game's version.</summary>
    NotMigratable,
}
