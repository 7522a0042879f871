using Warline.Server.Tests.Fixtures;
using Warline.Server.Tests.Flow;

namespace Warline.Server.Tests.Server;

/// <summary>The races on a SQLite file.</summary>
public sealed class SqliteRaceTests : IClassFixture<SqliteServerFixture>
{
    private readonly TestServer server;

    public SqliteRaceTests(SqliteServerFixture fixture) => server = fixture.Server;

    [Fact] public void OneNameOneAccount() => RaceFlow.OneNameOneAccount(server);
    [Fact] public void GiftCodeAndMailPayOnce() => RaceFlow.GiftCodeAndMailPayOnce(server);
    [Fact] public void SharesSellOnce() => RaceFlow.SharesSellOnce(server);
    [Fact] public void OccupationAndDailyRewardsHoldTheirLimits() => RaceFlow.OccupationAndDailyRewardsHoldTheirLimits(server);
}
