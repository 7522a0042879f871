using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>The game's calls against the real server; a class for each store runs them all on a server of its own.</summary>
public abstract class FlowTests
{
    private readonly TestServer server;

    protected FlowTests(TestServer server) => this.server = server;

    [StoreFact] public void RegisterLoginAndTheThreeLists() => AccountFlow.RegisterLoginAndTheThreeLists(server);
    [StoreFact] public void UpdateChangesOnlyWhatTheGameOwns() => AccountFlow.UpdateChangesOnlyWhatTheGameOwns(server);
    [StoreFact] public void EmptyConfigRoundTrips() => AccountFlow.EmptyConfigRoundTrips(server);
    [StoreFact] public void PartialUpdateKeepsWhatIsLeftOut() => AccountFlow.PartialUpdateKeepsWhatIsLeftOut(server);
    [StoreFact] public void SameNameInAnyFormIsOneAccount() => NameFlow.SameNameInAnyFormIsOneAccount(server);
    [StoreFact] public void NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken() => NameFlow.NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken(server);
    [StoreFact] public void NewPasswordsHaveAtLeastSixCharacters() => NameFlow.NewPasswordsHaveAtLeastSixCharacters(server);
    [StoreFact] public void LandLevelsAndOccupation() => WorldFlow.LandLevelsAndOccupation(server);
    [StoreFact] public void LandDefenceOffersPvP() => WorldFlow.LandDefenceOffersPvP(server);
    [StoreFact] public void DemonVictoryRewardsByMailOnce() => WorldFlow.DemonVictoryRewardsByMailOnce(server);
    [StoreFact] public void SaveAndLoadLevelById() => BattleFlow.SaveAndLoadLevelById(server);
    [StoreFact] public void StrategiesCostSixHundredWhenThereIsOne() => BattleFlow.StrategiesCostSixHundredWhenThereIsOne(server);
    [StoreFact] public void SaveSlotsIncludingAnEmptyOne() => BattleFlow.SaveSlotsIncludingAnEmptyOne(server);
    [StoreFact] public void GiftCodeAcceptedOnceThenRefused() => GoldFlow.GiftCodeAcceptedOnceThenRefused(server);
    [StoreFact] public void BuyingAndSellingWithinAndBeyondCoinsAndShares() => GoldFlow.BuyingAndSellingWithinAndBeyondCoinsAndShares(server);
    [StoreFact] public void CreditsThatWouldPassTheLimitAreRefused() => MoneyFlow.CreditsThatWouldPassTheLimitAreRefusedAndTheAccountLivesOn(server);
    [StoreFact] public void ExtremeNumbersAreRefusedOrAnsweredNeverFailed() => MoneyFlow.ExtremeNumbersAreRefusedOrAnsweredNeverFailed(server);
    [StoreFact] public void NoOrUnknownTokenIsUnauthorized() => RefusalFlow.NoOrUnknownTokenIsUnauthorized(server);
    [StoreFact] public void AnotherPlayersDataIsForbidden() => RefusalFlow.AnotherPlayersDataIsForbidden(server);
    [StoreFact] public void ForgedTradePriceIsRefused() => RefusalFlow.ForgedTradePriceIsRefused(server);
    [StoreFact] public void BadBodiesAreRefusedAndChangeNothing() => RefusalFlow.BadBodiesAreRefusedAndChangeNothing(server);
    [StoreFact] public void FormationTextsUpToTheLimitAreStored() => UploadLimitFlow.TextsUpToTheLimitAreStored(server);

    [StoreFact]
    public void PlayerLevelsStopAtTheQuota()
    {
        var other = TestServer.StartAsync(server.IsPostgres, o => o.PlayerLevelQuota = 3).GetAwaiter().GetResult();
        try { UploadLimitFlow.LevelsStopAtTheQuota(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }

    [StoreFact]
    public void VersionMismatchAdoptsNothing()
    {
        var other = TestServer.StartAsync(server.IsPostgres, o => o.RequiredVersion = "9.9.9").GetAwaiter().GetResult();
        try { AccountFlow.VersionMismatchAdoptsNothing(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }
}
