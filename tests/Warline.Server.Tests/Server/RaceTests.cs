using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The races; a class for each store runs them all on a server of its own.</summary>
public abstract class RaceTests
{
    private readonly TestServer server;

    protected RaceTests(TestServer server) => this.server = server;

    [StoreFact] public void One_name_one_account() => RaceFlow.OneNameOneAccount(server);
    [StoreFact] public void Gift_code_and_mail_pay_once() => RaceFlow.GiftCodeAndMailPayOnce(server);
    [StoreFact] public void Shares_sell_once() => RaceFlow.SharesSellOnce(server);
    [StoreFact] public void Occupation_and_daily_rewards_hold_their_limits() => RaceFlow.OccupationAndDailyRewardsHoldTheirLimits(server);
}
