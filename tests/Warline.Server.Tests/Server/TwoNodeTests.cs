using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>
/// Two server processes' worth of nodes on one PostgreSQL database, serving one player in turn as a
/// load balancer would: what money depends on holds across them, and the rate limits are each node's.
/// </summary>
public sealed class TwoNodeTests : IAsyncLifetime
{
    private const int Racers = 8;
    private const int AuthLimit = 6;
    private TestServer? a;
    private TestServer? b;

    public async Task InitializeAsync()
    {
        if (TestServer.PostgresAdmin == null) return;
        a = await TestServer.StartPostgresAsync(o => o.AuthPermitLimit = AuthLimit);
        b = await TestServer.StartNodeAsync(a, o => o.AuthPermitLimit = AuthLimit);
    }

    public async Task DisposeAsync()
    {
        if (b != null) await b.DisposeAsync();
        if (a != null) await a.DisposeAsync();
    }

    /// <summary>The same request raced on both nodes, half on each.</summary>
    private Wire.Answer[] Race(string method, string path, string? body, string token) =>
        Task.WhenAll(Enumerable.Range(0, Racers).Select(i =>
            Task.Run(() => Wire.SendAsync((i % 2 == 0 ? a! : b!).BaseUrl, method, path, body, token)))).GetAwaiter().GetResult();

    private static User Login(TestServer node, Player p)
    {
        var answer = Wire.Send(node.BaseUrl, "POST", "/user/login", WireJson.ToJson(new User { userName = p.name, userPwd = p.password }));
        Assert.Equal(200, answer.status);
        return WireJson.FromJson<User>(answer.body);
    }

    [PostgresFact]
    public void A_token_of_one_node_serves_on_the_other_and_credits_pay_once_across_them()
    {
        var p = new Player(a!.BaseUrl).Enter();
        var id = p.store.user.id;
        Assert.Equal(200, Wire.Send(b!.BaseUrl, "GET", "/data/world/list", null, p.token).status);
        var lowered = Wire.Send(b.BaseUrl, "PUT", "/user", WireJson.ToJson(new User { id = id, gold = 900 }), p.token);
        Assert.Equal((200, 900), (lowered.status, WireJson.FromJson<User>(lowered.body).gold));

        // The day's gift code and the waiting mail pay once, whichever node takes each request.
        var gifts = Race("GET", "/gold/gift?gift=" + p.store.user.giftCode, null, p.token);
        Assert.Equal((1, Racers - 1), (gifts.Count(g => g.status == 200), gifts.Count(g => g.status == 409)));
        var mails = Race("GET", "/gold/mail", null, p.token);
        Assert.Equal(1, mails.Where(m => m.status == 200).Sum(m => WireJson.FromJson<List<string>>(m.body).Count));
        Assert.Equal((900 + 300 + 2000, 5 + 100), (Login(b, p).gold, Login(a, p).medal));

        // Shares bought on one node sell once across both.
        var stock = p.store.stockList.First(s => s.isActive);
        string Holding(int gold, int held) => WireJson.ToJson(new UserStock { userId = id, stockId = stock.id, gold = gold, held = held });
        var shares = 3200 / stock.gold;
        Assert.Equal(200, Wire.Send(a.BaseUrl, "POST", "/gold/stock", Holding(stock.gold * shares, shares), p.token).status);
        var sells = Race("POST", "/gold/stock", Holding(0, 0), p.token);
        Assert.Equal(1, sells.Count(s => s.status == 200));
        Assert.Equal(3200, Login(b, p).gold);

        // An upload cannot raise the coins past what either node credited.
        var raised = Race("PUT", "/user", WireJson.ToJson(new User { id = id, gold = 3201 }), p.token);
        Assert.All(raised, r => Assert.Equal(409, r.status));
        Assert.Equal(3200, Login(a, p).gold);
    }

    /// <summary>The game occupies without waiting for its last claim's answer; the other node's occupation waits for it.</summary>
    [PostgresFact]
    public void An_occupation_on_one_node_finds_the_victory_the_other_node_is_still_checking()
    {
        var p = new Player(a!.BaseUrl).Enter();
        var levels = WireJson.FromJson<List<DataBarrier>>(Wire.Send(a.BaseUrl, "GET", "/data/barrier/list?id=1&reputation=0", null, p.token).body);
        string Claim(DataBarrier level)
        {
            var replay = Victories.ArmyReplay(level, BarrierType.PvE);
            var ours = UI.Battle.Replay.ReplayFile.Parse(replay).ours.ToText();
            return WireJson.ToJson(new DataBarrier { id = level.id, barrierData = ours, replay = replay });
        }
        foreach (var level in levels.Take(levels.Count - 1)) Assert.Equal(200, Wire.Send(a.BaseUrl, "POST", "/data/fm", Claim(level), p.token).status);
        var last = Wire.SendAsync(a.BaseUrl, "POST", "/data/fm", Claim(levels[^1]), p.token);
        var occupy = Wire.Send(b!.BaseUrl, "POST", "/data/user/world", WireJson.ToJson(new UserWorld { userId = p.store.user.id, worldId = 1 }), p.token);
        Assert.Equal(200, last.GetAwaiter().GetResult().status);
        Assert.True(occupy.status == 200, occupy.reason);
        Assert.Equal(new[] { 1 }, Login(a, p).userWorldList);
    }

    [PostgresFact]
    public void Register_and_login_limits_are_each_nodes()
    {
        var p = new Player(a!.BaseUrl).Enter();
        var body = WireJson.ToJson(new User { userName = p.name, userPwd = p.password });
        // Two requests of the limit went to node a with the player's register and login.
        var onA = Enumerable.Range(0, AuthLimit).Select(_ => Wire.Send(a.BaseUrl, "POST", "/user/login", body).status).ToList();
        Assert.Equal(AuthLimit - 2, onA.Count(s => s == 200));
        Assert.Equal(2, onA.Count(s => s == 429));
        Assert.Equal(200, Wire.Send(b!.BaseUrl, "POST", "/user/login", body).status);
    }
}
