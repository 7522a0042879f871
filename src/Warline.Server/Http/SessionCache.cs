using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Caching.Memory;
using Warline.Server.Game;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>
/// Live sessions recently looked up, by token hash, so a busy player does not cost a query per
/// request. Sessions are never revoked before they expire, so an entry is only kept for a minute
/// and never past its token's expiry. Past the size limit new sessions are not kept and the cache
/// drops its oldest entries in the background; the ones in use stay.
/// </summary>
public sealed class SessionCache : IDisposable
{
    public const int MaxEntries = 100_000;
    private const long KeepMs = 60_000;

    private readonly MemoryCache entries;

    public SessionCache(GameClock clock)
    {
        entries = new MemoryCache(new MemoryCacheOptions { SizeLimit = MaxEntries, Clock = new CacheClock(clock) });
    }

    /// <summary>The entries kept now (a compaction after the limit is reached lowers it).</summary>
    public int Count => entries.Count;

    public bool TryGet(string tokenHash, long nowMs, [NotNullWhen(true)] out SessionUser? user)
    {
        // The cache expires entries by the server's clock; the token's own expiry is checked at the instant asked about.
        if (entries.TryGetValue(tokenHash, out user) && user!.ExpiresMs > nowMs) return true;
        user = null;
        return false;
    }

    public void Add(string tokenHash, SessionUser user, long nowMs) =>
        entries.Set(tokenHash, user, new MemoryCacheEntryOptions
        {
            AbsoluteExpiration = DateTimeOffset.FromUnixTimeMilliseconds(Math.Min(user.ExpiresMs, nowMs + KeepMs)),
            Size = 1,
        });

    public void Dispose() => entries.Dispose();
}
