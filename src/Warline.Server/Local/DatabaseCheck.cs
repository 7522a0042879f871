using System.Buffers.Binary;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Warline.Server.Storage;

namespace Warline.Server.Local;

/// <summary>
/// Examines the server's SQLite file before anything opens it for writing: the file's header, its
/// write-ahead log's length, SQLite's quick check and the schema version. It opens the file read-only,
/// so a damaged file is left exactly as it was found.
/// </summary>
public static class DatabaseCheck
{
    private static readonly byte[] Header = "SQLite format 3\0"u8.ToArray();
    private const int WalHeaderBytes = 32;
    private const int WalFrameHeaderBytes = 24;

    /// <summary>Null when the file is usable (or absent: a fresh database is made); otherwise what is wrong.</summary>
    public static DatabaseFinding? Examine(string path)
    {
        if (!File.Exists(path)) return null;
        if (!StartsAsDatabase(path)) return new DatabaseFinding(DatabaseFault.NotADatabase, "the file does not begin with the SQLite header");
        if (TornLog(path + "-wal") is { } torn) return new DatabaseFinding(DatabaseFault.TornLog, torn);
        var madeHere = new[] { path + "-wal", path + "-shm" }.Where(f => !File.Exists(f)).ToList();
        try
        {
            return ExamineOpened(path);
        }
        finally
        {
            // A read-only connection to a file in WAL mode makes the side files it finds missing; the
            // empty ones it made go with it.
            foreach (var side in madeHere)
                if (File.Exists(side) && (side.EndsWith("-shm", StringComparison.Ordinal) || new FileInfo(side).Length == 0))
                    File.Delete(side);
        }
    }

    private static DatabaseFinding? ExamineOpened(string path)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            var verdict = QuickCheck(connection);
            if (verdict != "ok") return new DatabaseFinding(DatabaseFault.FailedCheck, "quick check: " + verdict);
            var version = SchemaVersion(connection);
            if (version > Schema.Versions.Length)
                return new DatabaseFinding(DatabaseFault.NewerSchema, $"schema version {version}, this game knows up to {Schema.Versions.Length}");
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 26)
        {
            return new DatabaseFinding(DatabaseFault.NotADatabase, e.Message);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 1)
        {
            // Corrupt pages, or a schema SQLite itself cannot parse.
            return new DatabaseFinding(DatabaseFault.FailedCheck, e.Message);
        }
    }

    /// <summary>An empty file is a database not yet written; anything else must carry the header.</summary>
    private static bool StartsAsDatabase(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0) return true;
        var head = new byte[Header.Length];
        return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.AsSpan().SequenceEqual(Header);
    }

    /// <summary>
    /// A log holds a header and whole frames of one page each; one that stops inside a frame was cut
    /// off in the middle of a write. (SQLite would quietly drop the tail with every write after it.)
    /// </summary>
    private static string? TornLog(string walPath)
    {
        if (!File.Exists(walPath)) return null;
        using var stream = new FileStream(walPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = stream.Length;
        if (length == 0) return null;
        var head = new byte[WalHeaderBytes];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < WalHeaderBytes)
            return $"the write-ahead log is {length} bytes, shorter than its header";
        var magic = BinaryPrimitives.ReadUInt32BigEndian(head);
        if (magic is not (0x377f0682 or 0x377f0683)) return "the write-ahead log does not begin with its header";
        var pageSize = (long)BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8));
        if (pageSize == 1) pageSize = 65536;
        var frame = WalFrameHeaderBytes + pageSize;
        var rest = (length - WalHeaderBytes) % frame;
        return rest == 0 ? null : string.Create(CultureInfo.InvariantCulture,
            $"the write-ahead log ends {rest} bytes into a frame of {frame} bytes");
    }

    private static string QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read() && lines.Count < 3) lines.Add(reader.GetString(0));
        return string.Join("; ", lines);
    }

    /// <summary>The highest version the schema table records; 0 for a database without one.</summary>
    private static int SchemaVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'schema_version';";
        if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 0) return 0;
        command.CommandText = "SELECT MAX(version) FROM schema_version;";
        return command.ExecuteScalar() is long v ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : 0;
    }
}
