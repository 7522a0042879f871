namespace Warline.Server.Rules;

/// <summary>
/// The victory claims of each player this node is still checking. The game does not wait for the
/// answer to its last claim before it occupies the land, so an occupation first lets the player's
/// claims in flight end.
/// </summary>
public sealed class ClaimsInFlight
{
    private readonly Dictionary<int, Entry> players = new();

    /// <summary>Marks a claim of the player as in flight until the returned handle is disposed.</summary>
    public IDisposable Begin(int userId)
    {
        lock (players)
        {
            if (!players.TryGetValue(userId, out var entry)) players[userId] = entry = new Entry();
            entry.count++;
            return new Handle(this, userId);
        }
    }

    /// <summary>Completes when none of the player's claims is in flight any more.</summary>
    public Task SettledAsync(int userId)
    {
        lock (players) return players.TryGetValue(userId, out var entry) ? entry.done.Task : Task.CompletedTask;
    }

    private void End(int userId)
    {
        lock (players)
        {
            var entry = players[userId];
            if (--entry.count > 0) return;
            players.Remove(userId);
            entry.done.TrySetResult();
        }
    }

    private sealed class Entry
    {
        public int count;
        public readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private sealed class Handle(ClaimsInFlight owner, int userId) : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0) owner.End(userId);
        }
    }
}
