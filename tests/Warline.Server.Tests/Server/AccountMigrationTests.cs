/*
 * Fills a store with accounts through LegacyStore.Prepare as the server starts, then logs in over
 * HTTP to see that each name and password still leads to its own record. One shared method holds
 * the checks, and the two tests at the end run it on SQLite and on PostgreSQL. Only the SQLite run
 * also stops the server and reads the stored gold from the file.
 */
using Microsoft.Data.Sqlite;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>Accounts made before names were compared without case and width keep logging in, each into its own record.</summary>
public sealed class AccountMigrationTests
{
    /// <summary>
    /// The first four names differ only in case, width or a zero-width space, so password and gold
    /// tell their records apart. Order matters: the checks expect "bob", the first entry, to answer
    /// for other spellings.
    /// </summary>
    private static readonly (string name, string password, long gold)[] Accounts =
    {
        ("bob", "bob-first", 10),
        ("BOB", "bob-second", 20),
        ("bob\u200B", "bob-hidden", 30),
        ("Ｂｏｂ", "bob-wide", 40),
        ("carol", "abc", 5_000_000_000), // a short password of its time, and coins past an int
    };

    private static void OldAccountsLogInEachIntoItsOwn(bool postgres)
    {
        var server = TestServer.StartAsync(postgres, o => LegacyStore.Prepare(o, Accounts)).GetAwaiter().GetResult();
        try
        {
            Wire.Answer Login(string name, string password) =>
                Wire.Send(server.BaseUrl, "POST", "/user/login", WireJson.ToJson(new User { userName = name, userPwd = password }));
            var ids = new Dictionary<string, int>();
            foreach (var (name, password, gold) in Accounts)
            {
                var answer = Login(name, password);
                Assert.True(answer.status == 200, $"{name}: {answer.status} {answer.reason}");
                var user = WireJson.FromJson<User>(answer.body);
                // Gold travels as an int, so carol's 5,000,000,000 arrives as 2,147,483,647 while
                // the smaller amounts come unchanged.
                Assert.Equal((name, (int)Math.Min(gold, int.MaxValue)), (user.userName, user.gold));
                ids[name] = user.id;
            }
            Assert.Equal(Accounts.Length, ids.Values.Distinct().Count());

            // Another form of a name reaches the oldest account of that name.
            Assert.Equal(ids["bob"], WireJson.FromJson<User>(Login("Bob", "bob-first").body).id);
            Assert.Equal(ids["bob"], WireJson.FromJson<User>(Login("ＢＯＢ", "bob-first").body).id);
            // "Bob" matches no stored name exactly, so it leads to "bob" alone; the password of
            // "BOB" is not tried as well.
            Assert.Equal(401, Login("Bob", "bob-second").status);
            var again = Wire.Send(server.BaseUrl, "POST", "/user/register", WireJson.ToJson(new User { userName = "BoB", userPwd = "secret-pw" }));
            // "BoB" is a new spelling, yet it counts as a name already taken.
            Assert.Equal(409, again.status);

            if (!postgres)
            {
                // The server is stopped but not yet disposed, so the file can be read while it
                // still exists.
                server.StopAsync().GetAwaiter().GetResult();
                using var connection = new SqliteConnection($"Data Source={server.SqlitePath};Mode=ReadOnly;Pooling=False");
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT gold FROM users WHERE user_name = 'carol'";
                // The stored value itself is capped, not just the one in the login answer.
                Assert.Equal((long)int.MaxValue, (long)command.ExecuteScalar()!);
            }
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Fact] public void Old_accounts_log_in_each_into_its_own_on_SQLite() => OldAccountsLogInEachIntoItsOwn(postgres: false);

    [PostgresFact] public void Old_accounts_log_in_each_into_its_own_on_PostgreSQL() => OldAccountsLogInEachIntoItsOwn(postgres: true);
}
