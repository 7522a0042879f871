using Microsoft.Data.Sqlite;

namespace Warline.Server.Tests.Fixtures;

/// <summary>What a misbehaving disk or a newer game does to the server's SQLite file, done to a real file.</summary>
public static class DatabaseDamage
{
    public const string RandomBytes = "random bytes";
    public const string Truncated = "truncated";
    public const string TornLog = "torn write-ahead log";
    public const string FutureSchema = "schema from the future";
    public const string UnmigratableSchema = "schema that does not migrate";

    public static readonly string[] All = { RandomBytes, Truncated, TornLog, FutureSchema, UnmigratableSchema };

    public static void Apply(string damage, string database)
    {
        switch (damage)
        {
            case RandomBytes:
                File.WriteAllBytes(database, Bytes(4096, 7));
                break;
            case Truncated:
                using (var file = new FileStream(database, FileMode.Open, FileAccess.ReadWrite)) file.SetLength(file.Length / 2);
                break;
            case TornLog:
                TearLog(database);
                break;
            case FutureSchema:
                Run(database, "INSERT INTO schema_version (version) VALUES (99);");
                break;
            case UnmigratableSchema:
                // The file reads well and says it is at the first version, but a table the next one alters is gone.
                Run(database, "DELETE FROM schema_version WHERE version > 1; PRAGMA foreign_keys = OFF; DROP TABLE users;");
                break;
            default:
                throw new ArgumentException(damage, nameof(damage));
        }
    }

    /// <summary>
    /// Leaves the database with a write-ahead log of committed writes, as a crash does, and cuts the log
    /// in the middle of a frame. The connection that wrote it is kept open while the two files are
    /// copied, since closing it would fold the log into the file.
    /// </summary>
    private static void TearLog(string database)
    {
        var copy = database + ".copy";
        using (var connection = Open(database))
        {
            Exec(connection, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;");
            Exec(connection, "UPDATE users SET gold = 0; UPDATE worlds SET introduce = 'x' || introduce;");
            File.Copy(database, copy, true);
            File.Copy(database + "-wal", copy + "-wal", true);
        }
        File.Move(copy, database, true);
        File.Move(copy + "-wal", database + "-wal", true);
        File.Delete(database + "-shm");
        using var wal = new FileStream(database + "-wal", FileMode.Open, FileAccess.ReadWrite);
        var frame = 24 + 4096;
        Assert.True(wal.Length >= 32 + 2 * frame, $"the log holds {wal.Length} bytes, too few frames to tear");
        wal.SetLength(32 + frame + frame / 2);
    }

    public static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static void Run(string database, string sql)
    {
        using var connection = Open(database);
        Exec(connection, sql);
    }

    private static SqliteConnection Open(string database)
    {
        var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
