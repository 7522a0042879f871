/*
 * Checks that writes queued together on one SqliteWriter succeed, roll back or fail separately.
 * The test creates a table in a temporary WAL database, holds the first write until the rest are
 * queued, awaits each result and then reads the table back. The delegates go through Insert, whose
 * tuple tells the writer what to return and whether to commit, and Open gives the writer and the
 * test connections to the same file.
 */
using Microsoft.Data.Sqlite;
using Warline.Server.Storage;

namespace Warline.Server.Tests.Server;

/// <summary>Writes committed together by the SQLite writer: each stands or falls alone, and is answered only once committed.</summary>
public sealed class SqliteWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("warline-writer-").FullName;
    private string DatabasePath => Path.Combine(folder, "w.db");

    [Fact]
    public async Task In_one_group_a_failing_or_rolled_back_write_leaves_the_others_standing()
    {
        // The table must be there before the first queued insert. WAL mode is stored in the
        // database file, so connections opened later use it too.
        using (var setup = Open())
        using (var create = setup.CreateCommand())
        {
            create.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE t (n INTEGER PRIMARY KEY)";
            create.ExecuteNonQuery();
        }
        using var writer = new SqliteWriter(Open, new WalCheckpoints(ConnectionString, DatabasePath, 1 << 30));
        // The first write holds the writer until the rest are queued, so they are committed as one group.
        using var queued = new ManualResetEventSlim();
        // The wait blocks inside the delegate, so this relies on the writer running it off the
        // calling thread; otherwise queued.Set() would never be reached.
        var first = writer.WriteAsync((c, tx) => { queued.Wait(); return Insert(c, tx, 0, (0, true)); });
        var kept = Enumerable.Range(1, 10).Select(n => writer.WriteAsync((c, tx) => Insert(c, tx, n, (n, true)))).ToList();
        // With commit false the caller still gets its result, 100, but the row must not remain.
        var rolledBack = writer.WriteAsync((c, tx) => Insert(c, tx, 100, (100, false)));
        // Row 200 is inserted before the throw, so its absence at the end shows that a finished
        // statement was undone.
        var failing = writer.WriteAsync<int>(async (c, tx) =>
        {
            await Insert(c, tx, 200, (200, true));
            throw new InvalidOperationException("the write's own fault");
        });
        // A statement SQLite refuses (the key taken above) fails that write alone as well.
        var refused = writer.WriteAsync((c, tx) => Insert(c, tx, 1, (-1, true)));
        var last = writer.WriteAsync((c, tx) => Insert(c, tx, 300, (300, true)));
        queued.Set();

        Assert.Equal(0, await first);
        Assert.Equal(Enumerable.Range(1, 10), await Task.WhenAll(kept));
        Assert.Equal(100, await rolledBack);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        await Assert.ThrowsAsync<SqliteException>(() => refused);
        Assert.Equal(300, await last);
        // Rows 0 to 10 and 300 remain; 100 was rolled back, 200 was undone by the exception, and
        // the second 1 was refused.
        Assert.Equal(Enumerable.Range(0, 11).Append(300), Rows());
    }

    private static async Task<(int, bool)> Insert(SqliteConnection c, SqliteTransaction tx, int n, (int result, bool commit) outcome)
    {
        await using var insert = c.CreateCommand();
        insert.Transaction = tx;
        insert.CommandText = "INSERT INTO t (n) VALUES ($n)";
        insert.Parameters.AddWithValue("$n", n);
        await insert.ExecuteNonQueryAsync();
        return outcome;
    }

    private List<int> Rows()
    {
        using var c = Open();
        using var read = c.CreateCommand();
        read.CommandText = "SELECT n FROM t ORDER BY n";
        using var r = read.ExecuteReader();
        var rows = new List<int>();
        while (r.Read()) rows.Add(r.GetInt32(0));
        return rows;
    }

    /// <summary>
    /// Without pooling, disposing a connection closes its file handle, so Dispose can delete the
    /// folder.
    /// </summary>
    private string ConnectionString => new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString();

    private SqliteConnection Open()
    {
        var c = new SqliteConnection(ConnectionString);
        c.Open();
        return c;
    }

    public void Dispose() => Directory.Delete(folder, true);
}
