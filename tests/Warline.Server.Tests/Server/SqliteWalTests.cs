using Microsoft.Data.Sqlite;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The SQLite write-ahead log stays near its limit while writes and reads go on together.</summary>
public sealed class SqliteWalTests
{
    private const long Limit = 1 << 20;

    [Fact]
    public async Task Log_stays_near_its_limit_while_readers_are_always_in_it()
    {
        await using var server = await TestServer.StartSqliteAsync(o => o.SqliteWalLimitBytes = Limit);
        var p = new Player(server.BaseUrl).Enter();
        // Each upload differs all through, as real ones do (SQLite leaves unchanged pages unwritten).
        string Slot(int n) => WireJson.ToJson(new DataBarrier
        {
            id = p.store.user.id, fmIndex = n % 15, barrierData = $"{{\"userName\": \"{new string((char)('a' + n % 26), 60 * 1024)}\"}}",
        });
        var wal = server.SqlitePath + "-wal";
        long largest = 0;
        var gate = new object();
        using var writesDone = new CancellationTokenSource();

        // Under steady load some read is always open: two readers take turns, each holding its
        // snapshot for a few milliseconds and starting before the other ends.
        var readers = Task.Run(async () =>
        {
            var connections = new[] { Open(server.SqlitePath!), Open(server.SqlitePath!) };
            var open = new SqliteTransaction?[2];
            for (var turn = 0; !writesDone.IsCancellationRequested; turn ^= 1)
            {
                open[turn] = connections[turn].BeginTransaction(deferred: true);
                using (var read = connections[turn].CreateCommand())
                {
                    read.CommandText = "SELECT COUNT(*) FROM formation_slots";
                    read.ExecuteScalar();
                }
                open[turn ^ 1]?.Commit();
                open[turn ^ 1] = null;
                await Task.Delay(5);
            }
            foreach (var tx in open) tx?.Commit();
            foreach (var c in connections) c.Dispose();
        });
        // 300 writes of 60 KiB put about 19 MB through the log.
        var writers = Enumerable.Range(0, 4).Select(w => Task.Run(async () =>
        {
            for (var n = 0; n < 75; n++)
            {
                Assert.Equal(200, (await Wire.SendAsync(server.BaseUrl, "POST", "/data/user/fm", Slot(w * 75 + n), p.token)).status);
                var size = new FileInfo(wal).Length;
                lock (gate) largest = Math.Max(largest, size);
            }
        })).ToList();
        try { await Task.WhenAll(writers); }
        finally { writesDone.Cancel(); }
        await readers;

        // Past the limit by at most the writes that came in while the readers of the log finished.
        Assert.InRange(largest, Limit / 2, 3 * Limit);
        Assert.InRange(new FileInfo(wal).Length, 0, 3 * Limit);
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
