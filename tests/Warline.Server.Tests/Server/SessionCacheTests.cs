using Warline.Server.Game;
using Warline.Server.Http;
using Warline.Server.Storage;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The sessions kept in memory: a minute each, never past the token, and a full cache keeps the ones in use.</summary>
public sealed class SessionCacheTests
{
    private readonly ManualClock clock = new();

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private SessionCache NewCache() => new(new GameClock(new ServerOptions { Clock = clock }));

    [Theory]
    [InlineData(30_000, 59, true)]   // a live token, looked up again within the minute
    [InlineData(30_000, 61, false)]  // the minute is over: the next request asks the store
    [InlineData(10, 11, false)]      // the token itself ran out first
    public void An_entry_lasts_a_minute_and_never_outlives_its_token(int tokenLeftSeconds, int laterSeconds, bool found)
    {
        using var cache = NewCache();
        cache.Add("hash", new SessionUser(7, "玩家", Now + tokenLeftSeconds * 1000L), Now);
        clock.Advance(TimeSpan.FromSeconds(laterSeconds));
        Assert.Equal(found, cache.TryGet("hash", Now, out var user));
        Assert.Equal(found ? 7 : (int?)null, user?.Id);
    }

    [Fact]
    public void A_full_cache_keeps_the_sessions_in_use()
    {
        using var cache = NewCache();
        var expires = Now + 3_600_000;
        cache.Add("busy", new SessionUser(1, "busy", expires), Now);
        for (var i = 1; i < SessionCache.MaxEntries; i++) cache.Add("idle" + i, new SessionUser(i + 1, "idle", expires), Now);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(cache.TryGet("busy", Now, out _));

        // Past the limit: once the whole cache was emptied here, and every player's next request went to the store.
        for (var i = 0; i < 1000; i++) cache.Add("new" + i, new SessionUser(-i, "new", expires), Now);
        Assert.True(cache.TryGet("busy", Now, out var busy));
        Assert.Equal(1, busy.Id);
        // The oldest idle entries give way in the background, and the cache stays within its limit.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (cache.Count >= SessionCache.MaxEntries && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.InRange(cache.Count, 1, SessionCache.MaxEntries - 1);
        Assert.True(cache.TryGet("busy", Now, out _));
    }
}
