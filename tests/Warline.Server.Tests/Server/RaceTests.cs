using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The races; a class for each store runs them all on a server of its own.</summary>
public abstract class RaceTests
{
    private readonly TestServer server;

    protected RaceTests(TestServer server) => this.server = server;

    [StoreFact] public void OneNameOneAccount() => RaceFlow.OneNameOneAccount(server);
    [StoreFact] public void GiftCodeAndMailPayOnce() => RaceFlow.GiftCodeAndMailPayOnce(server);
    [StoreFact] public void SharesSellOnce() => RaceFlow.SharesSellOnce(server);
    [StoreFact] public void OccupationAndDailyRewardsHoldTheirLimits() => RaceFlow.OccupationAndDailyRewardsHoldTheirLimits(server);
}
