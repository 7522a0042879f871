/*
 * Takes backups of a real SQLite file through DatabaseBackups while a connection to it stays open,
 * and checks which copies are listed, chosen or refused. xUnit builds a new instance for each
 * test, so no two share a folder: the constructor makes the table in WAL mode, tests write through
 * Exec on the live connection, and Count opens a copy separately. Dispose closes the live
 * connection before deleting the folder.
 */
using Microsoft.Data.Sqlite;
using Warline.Server.Local;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Local;

/// <summary>Backups of a live database on real files: consistent, checked, the newest three, never over a good database.</summary>
public sealed class DatabaseBackupsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("warline-backups-").FullName;
    private readonly DatabaseBackups backups;
    private readonly SqliteConnection live;
    private string Database => Path.Combine(folder, "warline.db");

    public DatabaseBackupsTests()
    {
        backups = new DatabaseBackups(folder);
        live = new SqliteConnection($"Data Source={Database};Pooling=False");
        live.Open();
        // With automatic checkpoints off, committed rows stay in the -wal file while this
        // connection is open, so a copy of the main file alone would lack them.
        Exec("PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; CREATE TABLE t (n INTEGER);");
    }

    [Fact]
    public void A_backup_of_a_live_database_holds_what_is_still_in_its_log_and_the_newest_three_stay()
    {
        var start = new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);
        for (var n = 1; n <= 5; n++)
        {
            Exec($"INSERT INTO t VALUES ({n});");
            Assert.NotNull(backups.Take(Database, start.AddHours(n)));
        }
        var kept = backups.List();
        // The copies are stamped 9:00 to 13:00, one after each row; hours 5, 4 and 3 are kept, and
        // List has to give the newest first.
        Assert.Equal(new[] { 5, 4, 3 }.Select(h => start.AddHours(h)), kept.Select(b => b.takenUtc));
        Assert.All(kept, b => Assert.Equal(folder, Path.GetDirectoryName(b.path)));
        Assert.Equal(5L, Count(kept[0].path));
        // The backups are whole files: no side file of their own.
        Assert.Empty(Directory.EnumerateFiles(folder, "warline-backup-*-wal"));
    }

    [Fact]
    public void A_damaged_newest_backup_is_passed_over_for_the_one_before()
    {
        var start = new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);
        Exec("INSERT INTO t VALUES (1);");
        var good = backups.Take(Database, start)!;
        var bad = backups.Take(Database, start.AddHours(1))!;
        // The file keeps its name and so its place as newest; only a look at the content can pass
        // it over.
        File.WriteAllBytes(bad.path, DatabaseDamage.Bytes(4096, 3));
        Assert.Equal(good, backups.NewestGood());
    }

    [Fact]
    public void A_backup_is_never_restored_over_a_database_that_is_there()
    {
        Exec("INSERT INTO t VALUES (1);");
        var copy = backups.Take(Database, DateTime.UtcNow)!;
        Exec("INSERT INTO t VALUES (2);");
        Assert.Throws<IOException>(() => backups.Restore(copy, Database));
        // The second row exists only in the live database, so a restored copy would count 1 here.
        Assert.Equal(2L, Scalar(live, "SELECT count(*) FROM t"));
    }

    [Fact]
    public void Files_that_only_look_like_backups_are_not_taken_for_them()
    {
        File.WriteAllText(Path.Combine(folder, "warline-backup-yesterday.db"), "");
        var outside = Path.Combine(Path.GetTempPath(), "warline-outside-" + Guid.NewGuid().ToString("N") + ".db");
        File.Copy(backups.Take(Database, DateTime.UtcNow)!.path, outside);
        try
        {
            // The name fits the pattern and the target is a whole backup, so only being a link can
            // rule this entry out.
            File.CreateSymbolicLink(Path.Combine(folder, "warline-backup-29991231-000000-000.db"), outside);
            Assert.DoesNotContain(backups.List(), b => b.takenUtc.Year == 2999);
            Assert.Single(backups.List());
        }
        finally
        {
            File.Delete(outside);
        }
    }

    private long Count(string path)
    {
        // Read-only mode makes a missing file an error instead of creating an empty database.
        using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        c.Open();
        return Scalar(c, "SELECT count(*) FROM t");
    }

    private static long Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        // SQLite returns integers as boxed longs, so unboxing straight to int would throw.
        return (long)command.ExecuteScalar()!;
    }

    private void Exec(string sql)
    {
        using var command = live.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        live.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
