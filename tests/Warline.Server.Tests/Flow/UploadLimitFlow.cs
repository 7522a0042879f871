using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>What one player may store: formation texts up to 64 KiB each, and a quota of levels of his own.</summary>
public static class UploadLimitFlow
{
    /// <summary>A formation text of exactly that many bytes that reads as a record (all members at their defaults).</summary>
    public static string RecordOf(int bytes) => "{" + new string(' ', bytes - 2) + "}";

    public static void TextsUpToTheLimitAreStored(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        var largest = RecordOf(64 * 1024);
        var slot = Wire.Send(server.BaseUrl, "POST", "/data/user/fm",
            WireJson.ToJson(new DataBarrier { id = p.store.user.id, fmIndex = 3, barrierData = largest }), p.token);
        Assert.Equal(200, slot.status);
        Assert.Equal(largest, Wire.Send(server.BaseUrl, "GET", $"/data/user/fm?id={p.store.user.id}&fmIndex=3", null, p.token).body);

        var level = Wire.Send(server.BaseUrl, "POST", "/data/barrier",
            WireJson.ToJson(new DataBarrier { chineseName = "最大的关卡", barrierData = largest }), p.token);
        Assert.Equal(200, level.status);
        var id = WireJson.FromJson<DataBarrier>(level.body).id;
        Assert.Equal(largest, WireJson.FromJson<DataBarrier>(Wire.Send(server.BaseUrl, "GET", $"/data/barrier?id={id}", null, p.token).body).barrierData);
    }

    /// <summary>On a server whose quota is three levels: racing uploads store exactly three, and the quota is each player's own.</summary>
    public static void LevelsStopAtTheQuota(TestServer server)
    {
        Assert.Equal(3, server.Options.PlayerLevelQuota);
        var p = new Player(server.BaseUrl).Enter();
        var level = WireJson.ToJson(new DataBarrier { chineseName = "关卡", barrierData = new FormationJson().ToText() });
        var answers = Task.WhenAll(Enumerable.Range(0, 8).Select(_ =>
            Task.Run(() => Wire.SendAsync(server.BaseUrl, "POST", "/data/barrier", level, p.token)))).GetAwaiter().GetResult();
        Assert.Equal(3, answers.Count(a => a.status == 200));
        Assert.All(answers.Where(a => a.status != 200), a =>
            Assert.Equal("Conflict: upload quota reached: a player keeps at most 3 levels", a.reason));
        var ids = answers.Where(a => a.status == 200).Select(a => WireJson.FromJson<DataBarrier>(a.body).id).ToList();
        Assert.All(ids, id => Assert.Equal(200, Wire.Send(server.BaseUrl, "GET", $"/data/barrier?id={id}", null, p.token).status));
        Assert.Equal(409, Wire.Send(server.BaseUrl, "POST", "/data/barrier", level, p.token).status);

        var other = new Player(server.BaseUrl).Enter();
        Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/data/barrier", level, other.token).status);
    }
}
