/*
 * Turns the static scenarios of the flow classes into xunit tests, one method for each. The class
 * is abstract, so the tests run only through a subclass, which hands its server to the
 * constructor; each test passes that server on, and a failed assertion in the scenario fails the
 * test. Three tests at the end need other server options, so each starts a second server on the
 * same kind of store, runs its scenario there and disposes of it.
 */
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>The game's calls against the real server; a class for each store runs them all on a server of its own.</summary>
public abstract class FlowTests
{
    /// <summary>
    /// xunit builds a new instance of the class for each test, so nothing but this reference links
    /// the tests. What outlives a test is the data its scenario left on the server.
    /// </summary>
    private readonly TestServer server;

    protected FlowTests(TestServer server) => this.server = server;

    /// <summary>
    /// xunit promises no order that follows the source, so a scenario may not count on accounts or
    /// balances left by another one.
    /// </summary>
    [StoreFact] public void Register_login_and_the_three_lists() => AccountFlow.RegisterLoginAndTheThreeLists(server);
    [StoreFact] public void Update_changes_only_what_the_game_owns() => AccountFlow.UpdateChangesOnlyWhatTheGameOwns(server);
    [StoreFact] public void Empty_config_round_trips() => AccountFlow.EmptyConfigRoundTrips(server);
    [StoreFact] public void Partial_update_keeps_what_is_left_out() => AccountFlow.PartialUpdateKeepsWhatIsLeftOut(server);
    [StoreFact] public void Same_name_in_any_form_is_one_account() => NameFlow.SameNameInAnyFormIsOneAccount(server);
    [StoreFact] public void Names_of_one_script_or_of_Chinese_Japanese_or_Korean_with_Latin_are_taken() => NameFlow.NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken(server);
    [StoreFact] public void New_passwords_have_at_least_six_characters() => NameFlow.NewPasswordsHaveAtLeastSixCharacters(server);
    [StoreFact] public void Land_levels_and_occupation() => WorldFlow.LandLevelsAndOccupation(server);
    [StoreFact] public void Land_defence_offers_PvP() => WorldFlow.LandDefenceOffersPvP(server);
    [StoreFact] public void Demon_victory_rewards_by_mail_once() => WorldFlow.DemonVictoryRewardsByMailOnce(server);
    [StoreFact] public void Save_and_load_level_by_id() => BattleFlow.SaveAndLoadLevelById(server);
    [StoreFact] public void Strategies_cost_six_hundred_when_there_is_one() => BattleFlow.StrategiesCostSixHundredWhenThereIsOne(server);
    [StoreFact] public void Save_slots_including_an_empty_one() => BattleFlow.SaveSlotsIncludingAnEmptyOne(server);
    [StoreFact] public void Gift_code_accepted_once_then_refused() => GoldFlow.GiftCodeAcceptedOnceThenRefused(server);
    [StoreFact] public void Buying_and_selling_within_and_beyond_coins_and_shares() => GoldFlow.BuyingAndSellingWithinAndBeyondCoinsAndShares(server);
    /// <summary>
    /// The scenario goes further than this name: it also checks that the account still works after
    /// the refusals and that the refused mail and gift can be collected later.
    /// </summary>
    [StoreFact] public void Credits_that_would_pass_the_limit_are_refused() => MoneyFlow.CreditsThatWouldPassTheLimitAreRefusedAndTheAccountLivesOn(server);
    [StoreFact] public void Extreme_numbers_are_refused_or_answered_never_failed() => MoneyFlow.ExtremeNumbersAreRefusedOrAnsweredNeverFailed(server);
    [StoreFact] public void No_or_unknown_token_is_unauthorized() => RefusalFlow.NoOrUnknownTokenIsUnauthorized(server);
    [StoreFact] public void Another_players_data_is_forbidden() => RefusalFlow.AnotherPlayersDataIsForbidden(server);
    [StoreFact] public void Forged_trade_price_is_refused() => RefusalFlow.ForgedTradePriceIsRefused(server);
    [StoreFact] public void Bad_bodies_are_refused_and_change_nothing() => RefusalFlow.BadBodiesAreRefusedAndChangeNothing(server);
    [StoreFact] public void Record_uploads_beyond_what_the_server_knows_are_refused() => ClaimFlow.RecordUploadsBeyondWhatTheServerKnowsAreRefused(server);
    [StoreFact] public void Formations_no_player_could_field_are_refused() => ClaimFlow.FormationsNoPlayerCouldFieldAreRefused(server);
    [StoreFact] public void The_honest_road_of_a_new_player_passes_through_the_games_calls() => VictoryFlow.HonestRoadOfANewPlayer(server);
    [StoreFact] public void Victory_claims_the_servers_battle_does_not_win_are_refused() => VictoryFlow.ClaimsTheServersBattleDoesNotWinAreRefused(server);
    [StoreFact] public void A_victory_with_traps_and_obstacles_is_believed() => VictoryFlow.AVictoryWithTrapsAndObstaclesIsBelieved(server);
    [StoreFact] public void A_battle_that_never_ends_is_no_victory_and_stalls_no_worker() => VictoryFlow.ABattleThatNeverEndsIsNoVictoryAndStallsNoWorker(server);
    [StoreFact] public void Formation_texts_up_to_the_limit_are_stored() => UploadLimitFlow.TextsUpToTheLimitAreStored(server);

    /// <summary>
    /// The quota is an option of the whole server. Lowering it to 3 on the shared one would also
    /// bind the other tests that save levels.
    /// </summary>
    [StoreFact]
    public void Player_levels_stop_at_the_quota()
    {
        // The test method is synchronous, so it blocks on the start. GetAwaiter().GetResult()
        // rethrows the exception itself, where Wait() would wrap it in an AggregateException.
        var other = TestServer.StartAsync(server.IsPostgres, o => o.PlayerLevelQuota = 3).GetAwaiter().GetResult();
        // The finally disposes of the second server even when an assertion throws, and waits until
        // that is done before the test ends.
        try { UploadLimitFlow.LevelsStopAtTheQuota(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }

    /// <summary>
    /// One replay thread and a queue limit of one make the queue easy to fill with a few claims. On
    /// the shared server the same options would get in the way of the other victory tests.
    /// </summary>
    [StoreFact]
    public void Victory_claims_beyond_the_replay_queue_are_answered_busy()
    {
        // Passing on IsPostgres keeps the second server on the kind of store that the subclass is
        // testing.
        var other = TestServer.StartAsync(server.IsPostgres, o => { o.ReplayThreads = 1; o.ReplayQueueLimit = 1; }).GetAwaiter().GetResult();
        try { VictoryFlow.ClaimsBeyondTheQueueAreAnsweredBusy(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }

    /// <summary>
    /// The required version holds for every client of a server, so the mismatch is set up on a
    /// server that no other test uses.
    /// </summary>
    [StoreFact]
    public void Version_mismatch_adopts_nothing()
    {
        var other = TestServer.StartAsync(server.IsPostgres, o => o.RequiredVersion = "9.9.9").GetAwaiter().GetResult();
        try { AccountFlow.VersionMismatchAdoptsNothing(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }
}
