/*
 * Pushes coins, medals and other numbers to the ends of the int range and checks the status of
 * each answer and what the account holds afterwards. StoreSql.SetMoney writes a balance straight
 * into the store, and Wire.Send posts raw requests past the game's client, so p.store does not
 * follow those changes. AccountFlow.Login reads the server's balance back and shows at the same
 * time that the account can still be entered. Steps run in a fixed order, because a refused credit
 * must still be waiting when a later step collects it.
 */
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>Money at the edges of what an account holds: no value a player sends can make the server fail or lock an account.</summary>
public static class MoneyFlow
{
    /// <summary>
    /// Sends a user record with only the id and the money filled in, and returns the raw answer.
    /// The client's copy in p.store stays as it was.
    /// </summary>
    private static Wire.Answer Put(TestServer server, Player p, int gold, int medal) =>
        Wire.Send(server.BaseUrl, "PUT", "/user", WireJson.ToJson(new User { id = p.store.user.id, gold = gold, medal = medal }), p.token);

    public static void CreditsThatWouldPassTheLimitAreRefusedAndTheAccountLivesOn(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var code = p.store.user.giftCode!;
        // Ten coins of room are too few for either credit, so each must be refused by itself.
        StoreSql.SetMoney(server, p.store.user.id, int.MaxValue - 10, 0);

        // The waiting welcome mail (2000 coins) and the day's gift (300) would carry the coins past the limit.
        var mail = Wire.Send(server.BaseUrl, "GET", "/gold/mail", null, p.token);
        Assert.Equal((409, "Conflict: the coins or medals would pass what an account can hold"), (mail.status, mail.reason));
        Assert.Equal(409, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=" + code, null, p.token).status);
        Assert.Equal(int.MaxValue - 10, AccountFlow.Login(server, p).gold);
        // Ordinary calls still answer with such a balance, so a full purse does not block the rest
        // of the game.
        Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", "/data/world/list", null, p.token).status);
        Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", "/data/barrier/list?id=1&reputation=0", null, p.token).status);

        // Medals have the same limit.
        StoreSql.SetMoney(server, p.store.user.id, 0, int.MaxValue - 1);
        // The coins are at 0 here, so only the gift's 5 medals, with room for 1, can cause the
        // refusal.
        Assert.Equal(409, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=" + code, null, p.token).status);

        // Refused credits stay waiting: with room again, the mail and the gift arrive once each.
        Assert.Equal(200, Put(server, p, 0, 0).status);
        // SetMoney and the raw PUT passed the client by, so its copy is set to zero by hand to
        // match the server before the mail is counted.
        p.store.user.gold = 0;
        p.store.user.medal = 0;
        p.Run(GoldClient.Mail);
        Assert.Equal((2000, 100), (p.store.user.gold, p.store.user.medal));
        Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", "/gold/gift?gift=" + code, null, p.token).status);
        var stored = AccountFlow.Login(server, p);
        // 2000 + 300 coins and 100 + 5 medals. The gift came by a raw request, so the sum is
        // checked on the account from the login and not on p.store.
        Assert.Equal((2300, 105), (stored.gold, stored.medal));

        // A sale whose proceeds would pass the limit is refused and leaves the holding.
        var stock = p.store.stockList.First(s => s.isActive);
        // The body states the whole holding after the trade, not the change: one share at its
        // price buys the first share, and 0 with 0 sells everything.
        string Holding(int gold, int held) => WireJson.ToJson(new UserStock { userId = p.store.user.id, stockId = stock.id, gold = gold, held = held });
        Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/gold/stock", Holding(stock.gold, 1), p.token).status);
        // One coin too many: at a price of 30 the balance is int.MaxValue - 29, and the sale would
        // bring it to int.MaxValue + 1.
        StoreSql.SetMoney(server, p.store.user.id, int.MaxValue - stock.gold + 1, 0);
        Assert.Equal(409, Wire.Send(server.BaseUrl, "POST", "/gold/stock", Holding(0, 0), p.token).status);
        var holding = WireJson.FromJson<UserStock>(
            Wire.Send(server.BaseUrl, "GET", $"/gold/stock?userId={p.store.user.id}&stockId={stock.id}", null, p.token).body);
        Assert.Equal((stock.gold, 1), (holding.gold, holding.held));
        Assert.Equal(int.MaxValue - stock.gold + 1, AccountFlow.Login(server, p).gold);
    }

    /// <summary>Numbers at the ends of their range in every query and body the game sends: refused or answered, never a failure.</summary>
    public static void ExtremeNumbersAreRefusedOrAnsweredNeverFailed(TestServer server)
    {
        // ToText gives the formation as text and ToJson turns that text into a quoted JSON string,
        // so the bodies below insert it without quotes of their own.
        var formation = WireJson.ToJson(new FormationJson().ToText());
        // A land defence at the gate, so that its view weighs reputations.
        var owner = new Player(server.BaseUrl).Enter();
        owner.store.cWorld = WorldFlow.Land(owner, 1);
        // The victories are stored before the land is claimed, so that the server already knows
        // them when SaveUserWorld arrives.
        StoreSql.GrantVictories(server, owner.store.user.id, 1);
        owner.Run(DataClient.SaveUserWorld);
        Assert.Equal(200, Wire.Send(server.BaseUrl, "PUT", "/data/user/barrier",
            $"{{\"id\": {owner.store.user.id}, \"worldId\": 1, \"barrierData\": {formation}}}", owner.token).status);

        // A second player sends the cases, so the defence set up above belongs to somebody else.
        var p = new Player(server.BaseUrl).Enter();
        var id = p.store.user.id;
        var stock = p.store.stockList.First(s => s.isActive).id;
        const int min = int.MinValue, max = int.MaxValue;
        // Each row is a request and the exact status it must get, so a server error fails the row.
        // 2147483648 is one past int.MaxValue and cannot be read as an int, which gives 400;
        // int.MaxValue itself is read and then refused with 409.
        var cases = new (string method, string path, string? body, int status)[]
        {
            ("GET", "/data/demon?reputation=-2147483647", null, 400), // 1 - that is int.MinValue
            ("GET", "/data/demon?reputation=-2147483636", null, 400),
            ("GET", $"/data/demon?reputation={min}", null, 400),
            ("GET", "/data/demon?reputation=-1", null, 400),
            ("GET", $"/data/demon?reputation={max}", null, 200),
            ("POST", $"/data/demon?reputation={min}&userName=x", "{}", 404),
            ("GET", $"/data/barrier/list?id={min}&reputation={min}", null, 200),
            ("GET", $"/data/barrier?id={max}", null, 200),
            ("GET", $"/data/fm?id={min}", null, 200),
            ("GET", $"/data/user/fm?id={id}&fmIndex={max}", null, 400),
            ("GET", $"/data/user/fm?id={id}&fmIndex={min}", null, 400),
            ("GET", $"/gold/stock?userId={id}&stockId={min}", null, 404),
            ("POST", "/data/user/world", $"{{\"userId\": {id}, \"worldId\": {min}}}", 404),
            ("POST", "/data/user/fm", $"{{\"id\": {id}, \"fmIndex\": {max}, \"barrierData\": {formation}}}", 400),
            ("PUT", "/data/user/barrier", $"{{\"id\": {id}, \"worldId\": {max}, \"reputation\": {min}, \"barrierData\": {formation}}}", 409),
            ("POST", "/gold/stock", $"{{\"userId\": {id}, \"stockId\": {stock}, \"gold\": {max}, \"held\": {max}}}", 409),
            ("POST", "/gold/stock", $"{{\"userId\": {id}, \"stockId\": {stock}, \"gold\": {min}, \"held\": {min}}}", 409),
            ("POST", "/gold/stock", $"{{\"userId\": {id}, \"stockId\": {stock}, \"gold\": {min}, \"held\": 1}}", 409),
            ("PUT", "/user", $"{{\"id\": {id}, \"gold\": 2147483648}}", 400),
            ("PUT", "/user", $"{{\"id\": {id}, \"gold\": {max}, \"medal\": {max}}}", 409),
            ("PUT", "/user", $"{{\"id\": {id}, \"gold\": {min}, \"medal\": {min}}}", 409),
        };
        // These rows depend on their order: the mail is refused at the limit, the PUT makes room,
        // and the same mail is then paid out. The lowest gold is accepted here with medal 0, while
        // the table above has it refused together with a negative medal.
        var atTheLimit = new (string method, string path, string? body, int status)[]
        {
            ("GET", "/gold/mail", null, 409),
            ("PUT", "/user", $"{{\"id\": {id}, \"gold\": {min}, \"medal\": 0}}", 200),
            ("GET", "/gold/mail", null, 200),
        };
        foreach (var (method, path, body, status) in cases.Concat(atTheLimit))
        {
            // Fills the purse just before the first mail row. The expected 409 tells that row from
            // the last one, which has the same path but must find the room made by the PUT.
            if (method == "GET" && path == "/gold/mail" && status == 409) StoreSql.SetMoney(server, id, max, max);
            var answer = Wire.Send(server.BaseUrl, method, path, body, p.token);
            // The message names the request and the answer, since all rows share this one
            // assertion.
            Assert.True(answer.status == status, $"{method} {path} {body}: {answer.status} {answer.reason}");
        }
        var stored = AccountFlow.Login(server, p);
        // The PUT left int.MinValue coins and no medals, and the mail added 2000 and 100 once,
        // giving -2147481648 coins.
        Assert.Equal((min + 2000, 100), (stored.gold, stored.medal));
    }
}
