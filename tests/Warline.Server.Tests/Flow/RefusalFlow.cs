/*
 * Sends raw requests through Wire and checks that the server turns them down with the expected
 * status and, in many cases, the exact reason text. The token checks run over the shared read-only
 * table Guarded; the other methods enter new players of their own, so they need no order among
 * themselves. After the refusals, those methods log in again or read the data back, because an
 * error status alone would not show that nothing was stored. The trade checks also send one fair
 * trade, which shows that the price decides the answer.
 */
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>What the server refuses: calls without a valid token, another player's data, forged trades and bad bodies.</summary>
public static class RefusalFlow
{
    /// <summary>
    /// A null body means the request has none. The bodies are empty or bare objects, so a 401 here
    /// also shows that the missing token is reported ahead of faults in the body. A path that needs
    /// a token is covered by these checks once it has a row here.
    /// </summary>
    private static readonly (string method, string path, string? body)[] Guarded =
    {
        ("PUT", "/user", "{}"),
        ("GET", "/data/world/list", null),
        ("GET", "/data/barrier/list?id=1&reputation=0", null),
        ("POST", "/data/barrier", "{}"),
        ("GET", "/data/barrier?id=1", null),
        ("POST", "/data/fm", "{}"),
        ("GET", "/data/fm?id=1", null),
        ("POST", "/data/user/world", "{}"),
        ("PUT", "/data/user/barrier", "{}"),
        ("POST", "/data/user/fm", "{}"),
        ("GET", "/data/user/fm?id=1&fmIndex=0", null),
        ("GET", "/data/demon/list", null),
        ("GET", "/data/demon?reputation=0", null),
        ("POST", "/data/demon?reputation=0&userName=x", ""),
        ("GET", "/gold/gift?gift=ABC", null),
        ("GET", "/gold/mail", null),
        ("GET", "/gold/stock/list", null),
        ("GET", "/gold/stock?userId=1&stockId=1", null),
        ("POST", "/gold/stock", "{}"),
    };

    public static void NoOrUnknownTokenIsUnauthorized(TestServer server)
    {
        foreach (var (method, path, body) in Guarded)
        {
            var none = Wire.Send(server.BaseUrl, method, path, body);
            Assert.True(none.status == 401, $"{method} {path} without a token: {none.status}");
            Assert.Equal("Unauthorized: no token", none.reason);
            // An "x" followed by the 32 hex digits of a new Guid is a well-formed header value
            // that no login has handed out. For this token the status is checked but not the
            // reason.
            var forged = Wire.Send(server.BaseUrl, method, path, body, "x" + Guid.NewGuid().ToString("N"));
            Assert.True(forged.status == 401, $"{method} {path} with an unknown token: {forged.status}");
        }
    }

    public static void AnotherPlayersDataIsForbidden(TestServer server)
    {
        // Both players enter the game, so the thief's token is valid and a 403 can come from the
        // ownership check, not from a failed login.
        var victim = new Player(server.BaseUrl).Enter();
        var thief = new Player(server.BaseUrl).Enter();
        var v = victim.store.user.id;
        var formation = new FormationJson().ToText();
        // Each row names the victim's id, in the body or in the query, and is sent with the
        // thief's token. The contents are otherwise plausible, so that ownership is what gets
        // refused.
        var requests = new (string method, string path, string? body)[]
        {
            ("PUT", "/user", WireJson.ToJson(new User { id = v, gold = 999999 })),
            ("POST", "/data/user/world", WireJson.ToJson(new UserWorld { userId = v, worldId = 1 })),
            ("PUT", "/data/user/barrier", WireJson.ToJson(new DataBarrier { id = v, worldId = 1, barrierData = formation })),
            ("POST", "/data/user/fm", WireJson.ToJson(new DataBarrier { id = v, fmIndex = 0, barrierData = formation })),
            ("GET", $"/data/user/fm?id={v}&fmIndex=0", null),
            ("GET", $"/gold/stock?userId={v}&stockId=1", null),
            ("POST", "/gold/stock", WireJson.ToJson(new UserStock { userId = v, stockId = 1, gold = 0, held = 0 })),
        };
        foreach (var (method, path, body) in requests)
        {
            var answer = Wire.Send(server.BaseUrl, method, path, body, thief.token);
            Assert.True(answer.status == 403, $"{method} {path} for another player: {answer.status} {answer.reason}");
        }
        // The victim's fresh login shows what the server holds: a stored PUT would give 999999
        // gold, and a stored occupation would put land 1 in the list.
        var stored = AccountFlow.Login(server, victim);
        Assert.Equal(victim.store.user.gold, stored.gold);
        Assert.Empty(stored.userWorldList);
    }

    public static void ForgedTradePriceIsRefused(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var stock = p.store.stockList.First(s => s.isActive);
        var id = p.store.user.id;
        // Both numbers describe the whole holding after the trade, not the change: held is the
        // count and gold is what was paid for it in total.
        string Trade(int gold, int held) => WireJson.ToJson(new UserStock { userId = id, stockId = stock.id, gold = gold, held = held });

        // With a price of 100, five shares must come to 500, so 499, 1 and 0 are refused. The last
        // two rows are a holding below zero and a trade that changes nothing. They run before the
        // fair trade because they are meant for a player who holds no shares yet.
        foreach (var (gold, held) in new[] { (stock.gold * 5 - 1, 5), (1, 5), (0, 5), (-stock.gold, -1), (0, 0) })
        {
            var answer = Wire.Send(server.BaseUrl, "POST", "/gold/stock", Trade(gold, held), p.token);
            Assert.True(answer.status == 409, $"holding ({gold}, {held}): {answer.status} {answer.reason}");
        }
        var fair = Wire.Send(server.BaseUrl, "POST", "/gold/stock", Trade(stock.gold * 5, 5), p.token);
        Assert.Equal(200, fair.status);
        Assert.Equal(5, WireJson.FromJson<UserStock>(fair.body).held);
        // Selling at a made-up price is refused too, and the holding stays.
        var greedy = Wire.Send(server.BaseUrl, "POST", "/gold/stock", Trade(stock.gold * 5 - stock.gold * 10, 4), p.token);
        // With a price of 100 the claim was 500 - 1000 = -500 for four shares, which sells one
        // share for 1000; at the fair price the holding would be 400 for four.
        Assert.Equal(409, greedy.status);
        var holding = WireJson.FromJson<UserStock>(Wire.Send(server.BaseUrl, "GET", $"/gold/stock?userId={id}&stockId={stock.id}", null, p.token).body);
        Assert.Equal((stock.gold * 5, 5), (holding.gold, holding.held));
        // The player's gold has dropped by exactly the fair purchase, so none of the refused
        // trades cost or earned him anything.
        Assert.Equal(p.store.user.gold - stock.gold * 5, AccountFlow.Login(server, p).gold);
    }

    public static void BadBodiesAreRefusedAndChangeNothing(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var id = p.store.user.id;
        // One byte over the limit of 65536. The text is a valid empty object padded with spaces,
        // so its size is its one fault, and it needs no escaping inside the JSON bodies below.
        var tooLong = UploadLimitFlow.RecordOf(64 * 1024 + 1);
        const string tooLarge = "Payload Too Large: barrierData over 64 KiB";
        // barrierData is JSON text inside a JSON string, so paths such as $.mList count from the
        // inner text, not from the body. 1e39 is beyond the range of a float (about 3.4e38), and
        // fmIndex 15 is the first value past 0..14. The GET rows hold an empty body, which the
        // loop sends as null.
        var cases = new (string method, string path, string body, int status, string reason)[]
        {
            ("PUT", "/user", "{\"id\": 1, \"gold\": ", 400, "Bad Request: body is not valid JSON"),
            ("PUT", "/user", "[1, 2]", 400, "Bad Request: body is not a JSON object (User expected)"),
            ("PUT", "/user", $"{{\"id\": {id}, \"gold\": \"lots\"}}", 400, "Bad Request: User of the wrong shape at $.gold"),
            ("PUT", "/user", $"{{\"id\": {id}, \"userWorldList\": [\"a\"]}}", 400, "Bad Request: User of the wrong shape at $.userWorldList[0]"),
            ("PUT", "/user", $"{{\"id\": {id}, \"config\": \"not json\"}}", 400, "Bad Request: config is not a JSON object"),
            ("POST", "/user/register", "{\"userName\": \"\", \"userPwd\": \"x\"}", 400, "Bad Request: userName is empty"),
            ("POST", "/data/barrier", "{\"chineseName\": \"x\", \"barrierData\": \"{broken\"}", 400, "Bad Request: barrierData is not a formation record (at $)"),
            ("POST", "/data/barrier", "{\"chineseName\": \"x\", \"barrierData\": \"{\\\"mList\\\": 5}\"}", 400, "Bad Request: barrierData is not a formation record (at $.mList)"),
            ("POST", "/data/barrier", "{\"chineseName\": \"x\", \"barrierData\": \"{\\\"tList\\\": [{\\\"pos\\\": {\\\"x\\\": 1e39}}]}\"}", 400, "Bad Request: barrierData is not a formation record (at $.tList[0].pos)"),
            ("POST", "/data/fm", "{\"id\": 1, \"barrierData\": \"[]\"}", 400, "Bad Request: barrierData is not a JSON object"),
            ("POST", "/data/user/fm", $"{{\"id\": {id}, \"fmIndex\": 1, \"barrierData\": null}}", 400, "Bad Request: barrierData is empty"),
            ("POST", "/data/user/fm", $"{{\"id\": {id}, \"fmIndex\": 15, \"barrierData\": \"{{}}\"}}", 400, "Bad Request: fmIndex is outside 0..14"),
            ("PUT", "/data/user/barrier", $"{{\"id\": {id}, \"worldId\": 1, \"barrierData\": \"null\"}}", 400, "Bad Request: barrierData is not a JSON object"),
            ("POST", "/data/barrier", $"{{\"chineseName\": \"x\", \"barrierData\": \"{tooLong}\"}}", 413, tooLarge),
            ("POST", "/data/fm", $"{{\"id\": 1, \"barrierData\": \"{tooLong}\"}}", 413, tooLarge),
            ("POST", "/data/user/fm", $"{{\"id\": {id}, \"fmIndex\": 1, \"barrierData\": \"{tooLong}\"}}", 413, tooLarge),
            ("PUT", "/data/user/barrier", $"{{\"id\": {id}, \"worldId\": 1, \"barrierData\": \"{tooLong}\"}}", 413, tooLarge),
            ("GET", "/data/barrier?id=abc", "", 400, "Bad Request: query id is not a whole number"),
            ("GET", "/data/user/fm?id=" + id, "", 400, "Bad Request: query fmIndex is missing"),
        };
        foreach (var (method, path, body, status, reason) in cases)
        {
            var answer = Wire.Send(server.BaseUrl, method, path, method == "GET" ? null : body, p.token);
            // The body is cut to 80 characters to keep the failure message readable for the rows
            // of over 64 KiB.
            Assert.True(answer.status == status && answer.reason == reason, $"{method} {path} {body[..Math.Min(body.Length, 80)]}: {answer.status} {answer.reason}");
        }

        // The config text alone has MaxBytes characters, so the whole body is over the limit
        // however long the id is.
        var huge = "{\"id\": " + id + ", \"config\": \"" + new string('x', Http.Body.MaxBytes) + "\"}";
        Assert.Equal(413, Wire.SendOversized(server.BaseUrl, "PUT", "/user", huge, p.token).status);
        Assert.Equal(404, Wire.Send(server.BaseUrl, "GET", "/data/nothing", null, p.token).status);
        // Sent without a token: a path the server does not know gives 404, not 401.
        Assert.Equal(404, Wire.Send(server.BaseUrl, "GET", "/", null).status);

        var stored = AccountFlow.Login(server, p);
        Assert.Equal(p.store.user.gold, stored.gold);
        Assert.Null(stored.config);
        // Slot 1 is the one the refused formation uploads aimed at; an empty answer means it was
        // never filled.
        Assert.Equal("", Wire.Send(server.BaseUrl, "GET", $"/data/user/fm?id={id}&fmIndex=1", null, p.token).body);
    }
}
