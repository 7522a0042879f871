using Microsoft.Extensions.Internal;
using Warline.Server.Game;

namespace Warline.Server.Http;

/// <summary>The server's clock as the memory cache reads it, so entries expire by the time the server goes by (tests move it).</summary>
internal sealed class CacheClock(GameClock clock) : ISystemClock
{
    public DateTimeOffset UtcNow => clock.UtcNow;
}
