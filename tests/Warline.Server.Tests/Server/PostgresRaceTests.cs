using Warline.Server.Tests.Fixtures;
using Warline.Server.Tests.Flow;

namespace Warline.Server.Tests.Server;

/// <summary>The races on PostgreSQL, where several server nodes may share the store.</summary>
public sealed class PostgresRaceTests : IClassFixture<PostgresServerFixture>
{
    private readonly TestServer server;

    public PostgresRaceTests(PostgresServerFixture fixture) => server = fixture.Server!;

    [PostgresFact] public void OneNameOneAccount() => RaceFlow.OneNameOneAccount(server);
    [PostgresFact] public void GiftCodeAndMailPayOnce() => RaceFlow.GiftCodeAndMailPayOnce(server);
    [PostgresFact] public void SharesSellOnce() => RaceFlow.SharesSellOnce(server);
    [PostgresFact] public void OccupationAndDailyRewardsHoldTheirLimits() => RaceFlow.OccupationAndDailyRewardsHoldTheirLimits(server);
}
