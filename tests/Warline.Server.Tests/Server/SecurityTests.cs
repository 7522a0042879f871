/*
 * Starts a separate server for each scenario, with options changed where a limit must be reached
 * quickly, and disposes it in a finally block so that a failed assertion leaves none running.
 * Requests go through the game's client calls or as raw HTTP when the status, reason or headers
 * matter. What was kept is checked in the SQLite file itself and in the captured logs. Waiting
 * times are tested by advancing the server's manual clock, so the order of requests and clock
 * steps is part of each test.
 */
using System.Buffers.Binary;
using System.Text;
using Microsoft.Data.Sqlite;
using Warline.Client;
using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>How accounts are kept: hashed passwords, hashed tokens that expire, limits, and logs without secrets.</summary>
public sealed class SecurityTests
{
    private static T Wait<T>(Task<T> task) => task.GetAwaiter().GetResult();

    /// <summary>
    /// Returns the first two columns of a query as text, with an empty second value when only one
    /// column is selected. The connection is read-only because the server may still be using the
    /// file, and unpooled so that the file is let go on return.
    /// </summary>
    private static List<(string hash, string token)> Rows(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.FieldCount > 1 ? reader.GetValue(1).ToString()! : ""));
        return rows;
    }

    [Fact]
    public void Passwords_and_tokens_are_stored_only_as_hashes_and_never_logged()
    {
        var server = Wait(TestServer.StartSqliteAsync());
        try
        {
            var a = new Player(server.BaseUrl).Enter();
            var b = new Player(server.BaseUrl);
            // Same password, different player: different salts, different hashes.
            b.Run(() => UserClient.Register(b.name, a.password));
            b.Run(() => UserClient.Login(b.name, a.password));
            // The wrong password contains the right one, so a log line that echoed a failed
            // attempt would be caught by the search for the password below.
            a.Run(() => UserClient.Login(a.name, "wrong " + a.password));
            a.Run(() => GoldClient.Gift(a.store.user.giftCode!));
            a.Run(UserClient.Update);

            var hashes = Rows(server.SqlitePath!, "SELECT pwd_hash FROM users ORDER BY id").Select(r => r.hash).ToList();
            // Both players share one password, so two distinct hashes show that the salt differs.
            Assert.Equal(2, hashes.Distinct().Count());
            foreach (var hash in hashes)
            {
                var bytes = Convert.FromBase64String(hash);
                Assert.Equal(0x01, bytes[0]); // version 3: PBKDF2 with a per-password salt
                // In this format the byte after the marker starts a four-byte code for the hash
                // function, so the big-endian iteration count sits in bytes 5 to 8.
                Assert.True(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(5)) >= 210_000);
            }
            var sessions = Rows(server.SqlitePath!, "SELECT token_hash, user_id FROM sessions");
            Assert.Contains(sessions, s => s.hash == Tokens.HashOf(a.token));
            // Finding the hash is not enough: the plain token must be absent from the table as
            // well.
            Assert.DoesNotContain(sessions, s => s.hash == a.token || s.hash == b.token);

            // The server is stopped before its folder is read, so that the files are at rest and
            // can be opened whole.
            server.StopAsync().GetAwaiter().GetResult();
            // The bytes of all files directly in the folder are joined, so the search covers
            // whatever SQLite keeps beside the main database too.
            var file = Directory.GetFiles(server.Folder).Select(File.ReadAllBytes).SelectMany(x => x).ToArray();
            foreach (var secret in new[] { a.password, a.token, b.token })
            {
                Assert.Equal(-1, file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(secret)));
                Assert.DoesNotContain(secret, server.Logs.All);
            }
            // Without any log lines the search above would pass without proving anything.
            Assert.NotEmpty(server.Logs.lines);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Fact]
    public void Tokens_and_gift_codes_expire()
    {
        var server = Wait(TestServer.StartSqliteAsync());
        try
        {
            var p = new Player(server.BaseUrl).Enter();
            var today = p.store.user.giftCode!;
            // The code is sent in lower case here and in upper case further down, and both
            // spellings are recognised.
            Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=zhanxian", null, p.token).status);

            server.Clock.Advance(TimeSpan.FromDays(31));
            var late = Wire.Send(server.BaseUrl, "GET", "/gold/mail", null, p.token);
            Assert.Equal((401, "Unauthorized: unknown or expired token"), (late.status, late.reason));

            // A new player is needed because the first one's token has run out and would answer
            // 401 before the code is looked at.
            var q = new Player(server.BaseUrl).Enter();
            Assert.NotEqual(today, q.store.user.giftCode);
            // The statuses tell the cases apart: 410 for a code that was once valid, 404 for one
            // that never existed, 200 for today's. This player has redeemed nothing yet, so 410
            // cannot mean a code already used.
            Assert.Equal(410, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=" + today, null, q.token).status);
            Assert.Equal(410, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=ZHANXIAN", null, q.token).status);
            Assert.Equal(404, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=NOSUCHCODE", null, q.token).status);
            Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=" + q.store.user.giftCode, null, q.token).status);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Fact]
    public void Register_and_login_are_rate_limited_per_address()
    {
        var server = Wait(TestServer.StartSqliteAsync(o => o.AuthPermitLimit = 3));
        try
        {
            var body = WireJson.ToJson(new User { userName = "限流", userPwd = "x" });
            var answers = Enumerable.Range(0, 4).Select(_ => Wire.Send(server.BaseUrl, "POST", "/user/login", body)).ToList();
            // The permit limit is 3, so three logins are answered on their merits and the fourth
            // is turned away. The name is not registered, hence 401 for the first three.
            Assert.Equal(new[] { 401, 401, 401, 429 }, answers.Select(a => a.status));
            var retry = answers[3].response.Headers.RetryAfter;
            Assert.NotNull(retry);
            Assert.True(retry!.Delta >= TimeSpan.FromSeconds(1));
            // Registering draws on the same allowance as logging in, which the logins above have
            // used up.
            Assert.Equal(429, Wire.Send(server.BaseUrl, "POST", "/user/register", body).status);
            // Calls with a token are not limited.
            Assert.Equal(401, Wire.Send(server.BaseUrl, "GET", "/gold/mail").status);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// Logs in with a raw request, so that a refusal comes back as an answer with its status and
    /// Retry-After header to inspect.
    /// </summary>
    private static Wire.Answer Login(TestServer server, string name, string password) =>
        Wire.Send(server.BaseUrl, "POST", "/user/login", WireJson.ToJson(new User { userName = name, userPwd = password }));

    [Fact] public void Failed_logins_make_the_account_wait_on_SQLite() => FailedLoginsMakeTheAccountWaitWhateverTheAddress(postgres: false);

    [PostgresFact] public void Failed_logins_make_the_account_wait_on_PostgreSQL() => FailedLoginsMakeTheAccountWaitWhateverTheAddress(postgres: true);

    /// <summary>
    /// Runs the same steps against either store. The clock moves only where the test advances it,
    /// which is why the waits can be compared exactly.
    /// </summary>
    private static void FailedLoginsMakeTheAccountWaitWhateverTheAddress(bool postgres)
    {
        var server = Wait(TestServer.StartAsync(postgres));
        try
        {
            var p = new Player(server.BaseUrl);
            p.Register();
            var other = new Player(server.BaseUrl).Enter();

            // Five wrong guesses are answered; then each attempt waits, the right password too, twice as long each time.
            Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(401, Login(server, p.name, "wrong-pw").status));
            // A right password during the wait is refused like a wrong one, so the answer does not
            // reveal that it was right.
            var waiting = Login(server, p.name, p.password);
            Assert.Equal((429, "Too Many Requests: too many failed logins, try again later"), (waiting.status, waiting.reason));
            Assert.Equal(TimeSpan.FromSeconds(1), waiting.response.Headers.RetryAfter!.Delta);
            Assert.Equal(200, Login(server, other.name, other.password).status); // other accounts log in as before
            server.Clock.Advance(TimeSpan.FromSeconds(1));
            // After the second has passed this guess is checked again, fails as the sixth, and
            // doubles the wait from 1 to 2 seconds. The refused attempts in between add nothing,
            // or the wait would not be over by now.
            Assert.Equal(401, Login(server, p.name, "wrong-pw").status);
            Assert.Equal(TimeSpan.FromSeconds(2), Login(server, p.name, p.password).response.Headers.RetryAfter!.Delta);
            server.Clock.Advance(TimeSpan.FromSeconds(2));
            Assert.Equal(200, Login(server, p.name, p.password).status);
            // Had the count been kept, this attempt would have answered 429.
            Assert.Equal(401, Login(server, p.name, "wrong-pw").status); // the success cleared the count

            // Guesses sent all at once take their turns one by one: no more than the free ones are checked.
            var q = new Player(server.BaseUrl);
            q.Register();
            var burst = Task.WhenAll(Enumerable.Range(0, 24).Select(i => Task.Run(() =>
                Wire.SendAsync(server.BaseUrl, "POST", "/user/login", WireJson.ToJson(new User { userName = q.name, userPwd = "guess-" + i })))))
                .GetAwaiter().GetResult();
            // Of 24 guesses 5 are checked and 24 - 5 = 19 are told to wait. Checking them side by
            // side before counting the failures would let more than 5 through. The clock is not
            // advanced, so no wait ends during the burst.
            Assert.Equal(5, burst.Count(a => a.status == 401));
            Assert.Equal(19, burst.Count(a => a.status == 429));
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Fact]
    public void Password_hashing_queues_on_its_own_threads_and_a_full_queue_is_refused()
    {
        // One thread and two waiting places make the queue overflow with few requests. Each login
        // below uses a different unknown name, so the wait after failed logins of one account
        // plays no part.
        var server = Wait(TestServer.StartSqliteAsync(o => { o.PasswordThreads = 1; o.PasswordQueueLimit = 2; }));
        try
        {
            var answers = Task.WhenAll(Enumerable.Range(0, 16).Select(i => Task.Run(() =>
                Wire.SendAsync(server.BaseUrl, "POST", "/user/login", WireJson.ToJson(new User { userName = "无人" + i, userPwd = "any-password" })))))
                .GetAwaiter().GetResult();
            Assert.All(answers, a => Assert.Contains(a.status, new[] { 401, 503 }));
            var refused = answers.Where(a => a.status == 503).ToList();
            Assert.NotEmpty(refused);
            Assert.All(refused, a => Assert.Equal("Service Unavailable: busy checking passwords, try again later", a.reason));
            Assert.All(refused, a => Assert.Equal(TimeSpan.FromSeconds(1), a.response.Headers.RetryAfter!.Delta));
            // At least 3 are checked, one on the thread and two in the queue. At most 15 are,
            // because at least one of the 16 was refused.
            Assert.InRange(answers.Count(a => a.status == 401), 3, 15);
            // Once the burst is over the places are free again, and a normal registration and
            // login go through.
            var p = new Player(server.BaseUrl).Enter();
            Assert.True(p.token.Length > 0);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Fact]
    public void Only_a_completed_login_leaves_a_session()
    {
        var server = Wait(TestServer.StartSqliteAsync());
        try
        {
            var p = new Player(server.BaseUrl);
            p.Register();
            // Counts the rows in the database file at the moment of the call, while the server is
            // running.
            int Sessions() => Rows(server.SqlitePath!, "SELECT token_hash FROM sessions").Count;
            Assert.Equal(401, Login(server, p.name, "wrong-pw").status);
            Assert.Equal(0, Sessions());

            // A fault after the password check (here a record the store cannot read) answers 500 and keeps no session.
            using (var connection = new SqliteConnection($"Data Source={server.SqlitePath};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                // SQLite stores text in a number column when it cannot be converted, so reading
                // the gold as a number fails after the password has been accepted.
                command.CommandText = "UPDATE users SET gold = 'lots'";
                command.ExecuteNonQuery();
            }
            Assert.Equal(500, Login(server, p.name, p.password).status);
            Assert.Equal(0, Sessions());
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Fact]
    public void The_download_link_comes_from_the_settings_never_from_the_host_header()
    {
        var body = WireJson.ToJson(new User { userName = "下载链接", userPwd = "download-pw" });
        // Registers the player, logs in with the given Host header and returns the link from the
        // answer. Registration must succeed, so each call needs a server where the name is still
        // free.
        string LinkAt(TestServer server, string host)
        {
            Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/user/register", body).status);
            using var request = new HttpRequestMessage(HttpMethod.Post, server.BaseUrl + "/user/login")
            {
                Content = new StringContent(body, Encoding.UTF8, "application/json"),
            };
            // Only the header changes; the connection still goes to the address in the request's
            // URL.
            request.Headers.Host = host;
            using var http = new HttpClient();
            var answer = http.Send(request);
            Assert.Equal(200, (int)answer.StatusCode);
            return WireJson.FromJson<User>(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult()).downloadLink!;
        }

        var own = Wait(TestServer.StartSqliteAsync());
        try
        {
            Assert.Equal(own.BaseUrl + "/download", LinkAt(own, "evil.example:666"));
        }
        finally
        {
            own.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        // With a link in the settings, that link is returned as it stands, with no path added.
        var set = Wait(TestServer.StartSqliteAsync(o => o.DownloadLink = "https://warline.example/get"));
        try
        {
            Assert.Equal("https://warline.example/get", LinkAt(set, "evil.example"));
        }
        finally
        {
            set.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/download")]
    [InlineData("http://[::]:5080 https://game.example:8443", "https://game.example:8443/download")]
    [InlineData("http://0.0.0.0:5080", "http://{machine}:5080/download")]
    public void The_own_download_page_is_at_the_first_address_that_names_a_host(string listening, string link) =>
        Assert.Equal(link.Replace("{machine}", System.Net.Dns.GetHostName()), Http.DownloadLink.PageAt(listening.Split(' ')));
}
