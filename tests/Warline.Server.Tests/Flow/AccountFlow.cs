/*
 * Checks registration, login and the profile upload by running the game's client calls against a
 * live server and reading what the player's screen, local store and transport log show. What was
 * stored is judged through a second Player who logs in afresh, since the first one's memory would
 * only repeat the values it sent. StoreSql credits money and lands directly in the database, so a
 * player has to log in after it before his game sees them. Raw requests from Wire cover bodies the
 * game does not produce.
 */
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>Register, login and the record upload, driven through the game's own calls.</summary>
public static class AccountFlow
{
    /// <summary>
    /// Expects a server whose required version equals the game's, otherwise the login stops before
    /// the lists are loaded.
    /// </summary>
    public static void RegisterLoginAndTheThreeLists(TestServer server)
    {
        var p = new Player(server.BaseUrl);
        p.Register();
        Assert.Equal(UserClient.Registered, p.main.message);
        Assert.True(p.main.buttonsShown);

        // Same name on a separate Player: the registration must fail and the buttons must come
        // back, so that the user can try again.
        var twin = new Player(server.BaseUrl, p.name);
        twin.Register();
        Assert.Equal("注册失败，也许是和其他领主重名了？", twin.main.message);
        Assert.True(twin.main.buttonsShown);

        var wrong = new Player(server.BaseUrl, p.name);
        wrong.Run(() => UserClient.Login(p.name, "not the password"));
        Assert.Equal(UserClient.LoginFailed, wrong.main.message);
        Assert.True(wrong.main.buttonsShown);
        // A refused login must leave no token behind, or later calls would go out as if somebody
        // were logged in.
        Assert.True(string.IsNullOrEmpty(wrong.store.user.authorization));

        p.Run(() => UserClient.Login(p.name, p.password));
        Assert.Equal(UserClient.LoggedIn, p.main.message);
        Assert.False(p.main.buttonsShown);
        var user = p.store.user;
        Assert.True(user.id > 0);
        Assert.Equal(p.name, user.userName);
        // The password must not come back in the server's answer; the copy checked below is the
        // one kept locally.
        Assert.Null(user.userPwd);
        // At six bits a character, as in base64url, 22 characters carry 132 bits, while 21 would
        // carry only 126.
        Assert.True(p.token.Length >= 22, "a token of at least 128 bits");
        Assert.Equal(GameVersion.Text, user.version);
        Assert.False(string.IsNullOrEmpty(user.giftCode));
        Assert.Empty(user.userWorldList);
        Assert.Equal(p.name, p.store.GetLocalUser());
        Assert.Equal(p.password, p.store.GetLocalPwd());

        // The stock list, the world list and the demon list, each followed by a button check.
        Assert.Equal(3, p.main.gameButtonChecks);
        Assert.True(p.store.stockList.Count >= 6);
        Assert.Equal(Enumerable.Range(1, 12), p.store.dataWorld.Where(w => w.level == 3).Select(w => w.id));
        Assert.Equal(5, p.store.demonList.Count);
        // The first two calls are the registration and the login, so the three lists must follow
        // in exactly this order.
        Assert.Equal(new[] { "GET /gold/stock/list", "GET /data/world/list", "GET /data/demon/list" },
            p.transport.calls.Skip(2).Select(c => $"{c.method} {new Uri(c.url).AbsolutePath}"));
    }

    /// <summary>
    /// Needs a server tuned to a RequiredVersion other than the game's. The password is right, yet
    /// the client must drop the answer: no token, no name, no lists, only the message and the
    /// download page.
    /// </summary>
    public static void VersionMismatchAdoptsNothing(TestServer server)
    {
        var p = new Player(server.BaseUrl);
        p.Register();
        p.Run(() => UserClient.Login(p.name, p.password));
        Assert.Equal("请更新至" + server.Options.RequiredVersion, p.main.message);
        Assert.False(p.main.buttonsShown);
        Assert.True(string.IsNullOrEmpty(p.store.user.authorization));
        Assert.Null(p.store.user.userName);
        Assert.Empty(p.store.dataWorld);
        // Registration and login only; a third call would mean that the lists were requested
        // despite the mismatch.
        Assert.Equal(2, p.transport.Sent);
        Assert.Equal(server.BaseUrl + "/download", Assert.Single(p.window.openedUrls));
        // The typed credentials are still remembered.
        Assert.Equal(p.name, p.store.GetLocalUser());
    }

    public static void UpdateChangesOnlyWhatTheGameOwns(TestServer server)
    {
        var p = new Player(server.BaseUrl);
        p.Register();
        // Registering sends a request but logs nobody in, so the count is taken after it and must
        // not move.
        var before = p.transport.Sent;
        p.Run(UserClient.Update);
        Assert.Equal(before, p.transport.Sent); // nobody logged in: nothing sent

        // A player of one land with 300 medals credited: a dragon bought (200), a science level raised.
        p.Run(() => UserClient.Login(p.name, p.password));
        StoreSql.SetMoney(server, p.store.user.id, 1000, 300);
        StoreSql.GrantLands(server, p.store.user.id, 1);
        // The second login brings the credited 1000 coins, 300 medals and land 1 into the local
        // store, which the edits below start from.
        p.Run(() => UserClient.Login(p.name, p.password));
        var user = p.store.user;
        // The first four edits are the game's to make and stay within the account: 777 of 1000
        // coins, 5 of 300 medals with the 200 for good 1001 covered, and one science level for one
        // land. The name, maxMedal, gift code and land 12 belong to the server and must be ignored
        // without failing the upload.
        user.gold = 777;
        user.medal = 5;
        user.achieve = "1001,";
        p.store.config["ap"] = 1;
        user.userName = "冒名者";
        user.maxMedal = 99999;
        user.giftCode = "FORGED";
        user.userWorldList.Add(12);
        p.Run(UserClient.Update);
        Assert.Equal("PUT /user", $"{p.transport.calls[^1].method} {new Uri(p.transport.calls[^1].url).AbsolutePath}");

        var again = new Player(server.BaseUrl, p.name);
        again.Run(() => UserClient.Login(p.name, p.password));
        var stored = again.store.user;
        Assert.Equal(777, stored.gold);
        Assert.Equal(5, stored.medal);
        Assert.Equal("1001,", stored.achieve);
        Assert.Equal(1, (int)again.store.config["ap"]!);
        Assert.Equal(p.name, stored.userName);
        // Still the credited 300, neither the forged 99999 nor the 5 medals left after spending.
        Assert.Equal(300, stored.maxMedal);
        Assert.Equal(new[] { 1 }, stored.userWorldList);
        Assert.NotEqual("FORGED", stored.giftCode);
    }

    /// <summary>A body that leaves members out changes only the members it carries; an explicit null clears a text.</summary>
    public static void PartialUpdateKeepsWhatIsLeftOut(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        StoreSql.SetMoney(server, p.store.user.id, 1000, 300);
        StoreSql.GrantLands(server, p.store.user.id, 1, 2);
        var user = p.store.user;
        user.gold = 400;
        user.medal = 7;
        user.achieve = "1001,";
        p.store.config["ap"] = 2;
        p.Run(UserClient.Update);
        var id = user.id;
        // The rows build on each other, so each expectation includes the earlier changes: gold
        // falls from 400 to 5 in the second row and is still 5 in the last. Values only go down
        // here, because raising coins or medals is refused.
        var steps = new (string body, int gold, int medal, string? achieve, string? config)[]
        {
            ($"{{\"id\": {id}}}", 400, 7, "1001,", "{\"ap\":2}"),
            ($"{{\"id\": {id}, \"gold\": 5}}", 5, 7, "1001,", "{\"ap\":2}"),
            ($"{{\"id\": {id}, \"medal\": 6, \"config\": \"{{}}\"}}", 5, 6, "1001,", "{}"),
            ($"{{\"id\": {id}, \"achieve\": null, \"userName\": \"x\"}}", 5, 6, null, "{}"),
        };
        foreach (var (body, gold, medal, achieve, config) in steps)
        {
            var answer = Wire.Send(server.BaseUrl, "PUT", "/user", body, p.token);
            Assert.True(answer.status == 200, $"{body}: {answer.status} {answer.reason}");
            var stored = WireJson.FromJson<User>(answer.body);
            Assert.True((stored.gold, stored.medal, stored.achieve, stored.config) == (gold, medal, achieve, config), $"{body}: {answer.body}");
        }
        // A fresh login proves that the values were stored and not merely echoed in the answer.
        // Logging in under p.name also shows that the userName "x" in the last row renamed nobody.
        var again = Login(server, p);
        Assert.Equal((5, 6, null, "{}"), (again.gold, again.medal, again.achieve, again.config));
    }

    /// <summary>An empty profile object goes up as "{}" and comes back as an empty object.</summary>
    public static void EmptyConfigRoundTrips(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        Assert.Empty(p.store.config);
        p.Run(UserClient.Update);
        var again = new Player(server.BaseUrl, p.name);
        again.Run(() => UserClient.Login(p.name, p.password));
        Assert.Equal("{}", again.store.user.config);
        Assert.Empty(again.store.config);
    }

    /// <summary>
    /// Reads the account as the server holds it, through a new Player with the same credentials. It
    /// then calls Use on p, because callers go on working with p afterwards; p's own token stays
    /// usable after this second login.
    /// </summary>
    public static User Login(TestServer server, Player p)
    {
        var again = new Player(server.BaseUrl, p.name);
        again.Run(() => UserClient.Login(p.name, p.password));
        p.Use();
        return again.store.user;
    }
}
