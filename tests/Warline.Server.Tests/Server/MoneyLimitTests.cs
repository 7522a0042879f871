/*
 * Changes one user's row directly in the SQLite file while the server is stopped, then drives the
 * restarted server through client calls. The stop matters, since the row is edited behind the
 * server's back and must be read afresh. The path is: enter, stop, widen the amounts, restart, log
 * in, lower the amounts, upload, collect the mail and log in again to see what was stored.
 */
using Microsoft.Data.Sqlite;
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>A SQLite file can hold numbers wider than an account's: such an account is read at the limit, not refused.</summary>
public sealed class MoneyLimitTests
{
    [Fact]
    public void An_account_stored_beyond_the_limit_still_logs_in_and_mends_with_its_next_upload()
    {
        var server = TestServer.StartSqliteAsync().GetAwaiter().GetResult();
        try
        {
            var first = new Player(server.BaseUrl).Enter();
            server.StopAsync().GetAwaiter().GetResult();
            using (var connection = new SqliteConnection($"Data Source={server.SqlitePath};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                // These values pass int.MaxValue (2147483647), which SQLite accepts because its
                // integers are 64 bits wide.
                command.CommandText = "UPDATE users SET gold = 5000000000, medal = 5000000000, max_medal = 9000000000 WHERE id = " + first.store.user.id;
                Assert.Equal(1, command.ExecuteNonQuery());
            }
            server.RestartAsync().GetAwaiter().GetResult();

            Player LogIn()
            {
                var again = new Player(server.BaseUrl, first.name);
                again.Run(() => UserClient.Login(first.name, first.password));
                Assert.Equal(UserClient.LoggedIn, again.main.message);
                return again;
            }
            var p = LogIn();
            Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (p.store.user.gold, p.store.user.medal, p.store.user.maxMedal));
            Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", "/data/world/list", null, p.token).status);
            // With gold and medals at the limit the mail's payment is refused with 409, and the
            // mail stays uncollected for the later call.
            Assert.Equal(409, Wire.Send(server.BaseUrl, "GET", "/gold/mail", null, p.token).status);

            p.store.user.gold = 100;
            p.store.user.medal = 0;
            p.Run(UserClient.Update);
            p.Run(GoldClient.Mail);
            // The mail refused above now pays 2000 gold and 100 medals: 100 + 2000 = 2100 and 0 +
            // 100 = 100.
            Assert.Equal((2100, 100), (p.store.user.gold, p.store.user.medal));
            var stored = LogIn().store.user;
            Assert.Equal((2100, 100, int.MaxValue), (stored.gold, stored.medal, stored.maxMedal));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
