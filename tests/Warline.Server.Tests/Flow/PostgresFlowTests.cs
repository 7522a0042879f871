using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>The game's calls against the real server on a fresh PostgreSQL database (skipped where test.sh found no cluster).</summary>
public sealed class PostgresFlowTests : IClassFixture<PostgresServerFixture>
{
    private readonly TestServer server;

    public PostgresFlowTests(PostgresServerFixture fixture) => server = fixture.Server!;

    [PostgresFact] public void RegisterLoginAndTheThreeLists() => AccountFlow.RegisterLoginAndTheThreeLists(server);
    [PostgresFact] public void UpdateChangesOnlyWhatTheGameOwns() => AccountFlow.UpdateChangesOnlyWhatTheGameOwns(server);
    [PostgresFact] public void EmptyConfigRoundTrips() => AccountFlow.EmptyConfigRoundTrips(server);
    [PostgresFact] public void PartialUpdateKeepsWhatIsLeftOut() => AccountFlow.PartialUpdateKeepsWhatIsLeftOut(server);
    [PostgresFact] public void SameNameInAnyFormIsOneAccount() => NameFlow.SameNameInAnyFormIsOneAccount(server);
    [PostgresFact] public void NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken() => NameFlow.NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken(server);
    [PostgresFact] public void NewPasswordsHaveAtLeastSixCharacters() => NameFlow.NewPasswordsHaveAtLeastSixCharacters(server);
    [PostgresFact] public void LandLevelsAndOccupation() => WorldFlow.LandLevelsAndOccupation(server);
    [PostgresFact] public void LandDefenceOffersPvP() => WorldFlow.LandDefenceOffersPvP(server);
    [PostgresFact] public void DemonVictoryRewardsByMailOnce() => WorldFlow.DemonVictoryRewardsByMailOnce(server);
    [PostgresFact] public void SaveAndLoadLevelById() => BattleFlow.SaveAndLoadLevelById(server);
    [PostgresFact] public void StrategiesCostSixHundredWhenThereIsOne() => BattleFlow.StrategiesCostSixHundredWhenThereIsOne(server);
    [PostgresFact] public void SaveSlotsIncludingAnEmptyOne() => BattleFlow.SaveSlotsIncludingAnEmptyOne(server);
    [PostgresFact] public void GiftCodeAcceptedOnceThenRefused() => GoldFlow.GiftCodeAcceptedOnceThenRefused(server);
    [PostgresFact] public void BuyingAndSellingWithinAndBeyondCoinsAndShares() => GoldFlow.BuyingAndSellingWithinAndBeyondCoinsAndShares(server);
    [PostgresFact] public void CreditsThatWouldPassTheLimitAreRefused() => MoneyFlow.CreditsThatWouldPassTheLimitAreRefusedAndTheAccountLivesOn(server);
    [PostgresFact] public void ExtremeNumbersAreRefusedOrAnsweredNeverFailed() => MoneyFlow.ExtremeNumbersAreRefusedOrAnsweredNeverFailed(server);
    [PostgresFact] public void NoOrUnknownTokenIsUnauthorized() => RefusalFlow.NoOrUnknownTokenIsUnauthorized(server);
    [PostgresFact] public void AnotherPlayersDataIsForbidden() => RefusalFlow.AnotherPlayersDataIsForbidden(server);
    [PostgresFact] public void ForgedTradePriceIsRefused() => RefusalFlow.ForgedTradePriceIsRefused(server);
    [PostgresFact] public void BadBodiesAreRefusedAndChangeNothing() => RefusalFlow.BadBodiesAreRefusedAndChangeNothing(server);
    [PostgresFact] public void FormationTextsUpToTheLimitAreStored() => UploadLimitFlow.TextsUpToTheLimitAreStored(server);

    [PostgresFact]
    public void PlayerLevelsStopAtTheQuota()
    {
        var other = TestServer.StartPostgresAsync(o => o.PlayerLevelQuota = 3).GetAwaiter().GetResult();
        try { UploadLimitFlow.LevelsStopAtTheQuota(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }

    [PostgresFact]
    public void VersionMismatchAdoptsNothing()
    {
        var other = TestServer.StartPostgresAsync(o => o.RequiredVersion = "9.9.9").GetAwaiter().GetResult();
        try { AccountFlow.VersionMismatchAdoptsNothing(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }
}
