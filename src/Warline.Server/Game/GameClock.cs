namespace Warline.Server.Game;

/// <summary>Server time: instants in Unix milliseconds and calendar days of the game's time zone.</summary>
public sealed class GameClock
{
    private readonly TimeProvider provider;
    private readonly TimeSpan dayOffset;

    public GameClock(ServerOptions options)
    {
        provider = options.Clock;
        dayOffset = options.DayOffset;
    }

    public DateTimeOffset UtcNow => provider.GetUtcNow();

    public long NowMs => UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Days since 1970-01-01 in the game's time zone; the daily gift code and reward limits turn over with it.</summary>
    public int Day => DayOf(NowMs);

    public int DayOf(long ms) => (int)Math.Floor((ms + dayOffset.TotalMilliseconds) / 86_400_000d);

    /// <summary>The first instant of a day, in Unix milliseconds.</summary>
    public long DayStartMs(int day) => day * 86_400_000L - (long)dayOffset.TotalMilliseconds;
}
