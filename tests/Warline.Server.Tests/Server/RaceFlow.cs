/*
 * Sends the same request many times at once and checks that the server's store grants its effect
 * only as often as allowed. Each method takes a running server, enters a new player where one is
 * needed, fires the burst through Race and counts the status codes. The payment checks then log in
 * again, because raw requests leave the client's copy of the account as it was and only a new
 * login shows the stored amounts.
 */
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>Requests racing for what money depends on: exactly one of them wins.</summary>
public static class RaceFlow
{
    private const int Racers = 8;

    /// <summary>
    /// Calls the request function once per racer on pool threads and blocks until the last answer
    /// is in. Whatever the lambda builds inside itself is therefore made anew for each racer, while
    /// values captured from outside are shared.
    /// </summary>
    private static Wire.Answer[] Race(Func<Task<Wire.Answer>> request) =>
        Task.WhenAll(Enumerable.Range(0, Racers).Select(_ => Task.Run(request))).GetAwaiter().GetResult();

    public static void OneNameOneAccount(TestServer server)
    {
        var name = "抢注" + Guid.NewGuid().ToString("N")[..8];
        // The password is made inside the lambda, so the racers ask for one name with eight
        // different passwords.
        var answers = Race(() => Wire.SendAsync(server.BaseUrl, "POST", "/user/register",
            WireJson.ToJson(new User { userName = name, userPwd = Guid.NewGuid().ToString() })));
        Assert.Equal(1, answers.Count(a => a.status == 200));
        Assert.Equal(Racers - 1, answers.Count(a => a.status == 409));
    }

    public static void GiftCodeAndMailPayOnce(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var code = p.store.user.giftCode!;
        var gifts = Race(() => Wire.SendAsync(server.BaseUrl, "GET", "/gold/gift?gift=" + code, null, p.token));
        Assert.Equal(1, gifts.Count(a => a.status == 200));
        Assert.Equal(Racers - 1, gifts.Count(a => a.status == 409));

        var mails = Race(() => Wire.SendAsync(server.BaseUrl, "GET", "/gold/mail", null, p.token));
        // The lists in all eight answers are added up, so the welcome mail may appear in just one
        // of them and the other seven must be empty lists.
        Assert.Equal(1, mails.Sum(a => WireJson.FromJson<List<string>>(a.body).Count));
        // Both deliveries reached the stored record, once each.
        Assert.Equal(p.store.user.gold + 300 + 2000, Flow.AccountFlow.Login(server, p).gold);
    }

    public static void SharesSellOnce(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var stock = p.store.stockList.First(s => s.isActive);
        var id = p.store.user.id;
        string Holding(int gold, int held) => WireJson.ToJson(new UserStock { userId = id, stockId = stock.id, gold = gold, held = held });
        // Integer division gives the most whole shares the gold can buy: with 1000 gold and a
        // price of 300 it is 3 shares for 900.
        var shares = p.store.user.gold / stock.gold;
        Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/gold/stock", Holding(stock.gold * shares, shares), p.token).status);
        // Zero gold and zero held asks to sell the whole holding. The price has not changed, so
        // one sale brings the gold back to its starting amount, and a second payment would show as
        // a surplus.
        var sells = Race(() => Wire.SendAsync(server.BaseUrl, "POST", "/gold/stock", Holding(0, 0), p.token));
        Assert.Equal(1, sells.Count(a => a.status == 200));
        Assert.Equal(p.store.user.gold, Flow.AccountFlow.Login(server, p).gold);
    }

    public static void OccupationAndDailyRewardsHoldTheirLimits(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var id = p.store.user.id;
        StoreSql.GrantVictories(server, id, 1);
        // The answers are not looked at here; what counts is that world 1 stands once in the
        // player's list afterwards.
        Race(() => Wire.SendAsync(server.BaseUrl, "POST", "/data/user/world", WireJson.ToJson(new UserWorld { userId = id, worldId = 1 }), p.token));
        Assert.Equal(new[] { 1 }, Flow.AccountFlow.Login(server, p).userWorldList);

        // One demon victory fought in the game, its claim sent once by the game and eight times more at once.
        var level = p.store.demonList[0][0];
        var (replay, state) = Victories.Fight(p, level, FormationJson.Parse(level.barrierData!), Victories.Army);
        Assert.Equal(UI.Battle.BattleStateType.Victory, state);
        var body = WireJson.ToJson(new DataBarrier { replay = UI.Battle.Replay.ReplayFile.ToText(replay) });
        var demon = Uri.EscapeDataString(level.chineseName!);
        // A claim beyond the daily limit still answers 200, so the statuses cannot show it. The
        // number of mails does.
        var reports = Race(() => Wire.SendAsync(server.BaseUrl, "POST", $"/data/demon?reputation=5&userName={demon}", body, p.token));
        Assert.All(reports, a => Assert.True(a.status == 200, a.reason));
        var mails = WireJson.FromJson<List<string>>(Wire.Send(server.BaseUrl, "GET", "/gold/mail", null, p.token).body);
        Assert.Equal(1 + 3, mails.Count); // the welcome mail and three rewards
    }
}
