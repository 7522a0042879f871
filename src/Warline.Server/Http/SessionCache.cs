using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>
/// Live sessions recently looked up, by token hash, so a busy player does not cost a query per
/// request. Sessions are never revoked before they expire, so an entry is only kept for a minute
/// and never past its token's expiry.
/// </summary>
public sealed class SessionCache
{
    private const int MaxEntries = 100_000;
    private const long KeepMs = 60_000;

    private readonly ConcurrentDictionary<string, (SessionUser user, long until)> entries = new(StringComparer.Ordinal);

    public bool TryGet(string tokenHash, long nowMs, [NotNullWhen(true)] out SessionUser? user)
    {
        user = null;
        if (!entries.TryGetValue(tokenHash, out var entry)) return false;
        if (entry.until <= nowMs || entry.user.ExpiresMs <= nowMs)
        {
            entries.TryRemove(tokenHash, out _);
            return false;
        }
        user = entry.user;
        return true;
    }

    public void Add(string tokenHash, SessionUser user, long nowMs)
    {
        if (entries.Count >= MaxEntries) entries.Clear();
        entries[tokenHash] = (user, Math.Min(user.ExpiresMs, nowMs + KeepMs));
    }
}
