using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>The game's calls against the real server on a real SQLite file.</summary>
public sealed class SqliteFlowTests : IClassFixture<SqliteServerFixture>
{
    private readonly TestServer server;

    public SqliteFlowTests(SqliteServerFixture fixture) => server = fixture.Server;

    [Fact] public void RegisterLoginAndTheThreeLists() => AccountFlow.RegisterLoginAndTheThreeLists(server);
    [Fact] public void UpdateChangesOnlyWhatTheGameOwns() => AccountFlow.UpdateChangesOnlyWhatTheGameOwns(server);
    [Fact] public void EmptyConfigRoundTrips() => AccountFlow.EmptyConfigRoundTrips(server);
    [Fact] public void PartialUpdateKeepsWhatIsLeftOut() => AccountFlow.PartialUpdateKeepsWhatIsLeftOut(server);
    [Fact] public void SameNameInAnyFormIsOneAccount() => NameFlow.SameNameInAnyFormIsOneAccount(server);
    [Fact] public void NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken() => NameFlow.NamesOfOneScriptOrOfChineseJapaneseOrKoreanWithLatinAreTaken(server);
    [Fact] public void NewPasswordsHaveAtLeastSixCharacters() => NameFlow.NewPasswordsHaveAtLeastSixCharacters(server);
    [Fact] public void LandLevelsAndOccupation() => WorldFlow.LandLevelsAndOccupation(server);
    [Fact] public void LandDefenceOffersPvP() => WorldFlow.LandDefenceOffersPvP(server);
    [Fact] public void DemonVictoryRewardsByMailOnce() => WorldFlow.DemonVictoryRewardsByMailOnce(server);
    [Fact] public void SaveAndLoadLevelById() => BattleFlow.SaveAndLoadLevelById(server);
    [Fact] public void StrategiesCostSixHundredWhenThereIsOne() => BattleFlow.StrategiesCostSixHundredWhenThereIsOne(server);
    [Fact] public void SaveSlotsIncludingAnEmptyOne() => BattleFlow.SaveSlotsIncludingAnEmptyOne(server);
    [Fact] public void GiftCodeAcceptedOnceThenRefused() => GoldFlow.GiftCodeAcceptedOnceThenRefused(server);
    [Fact] public void BuyingAndSellingWithinAndBeyondCoinsAndShares() => GoldFlow.BuyingAndSellingWithinAndBeyondCoinsAndShares(server);
    [Fact] public void CreditsThatWouldPassTheLimitAreRefused() => MoneyFlow.CreditsThatWouldPassTheLimitAreRefusedAndTheAccountLivesOn(server);
    [Fact] public void ExtremeNumbersAreRefusedOrAnsweredNeverFailed() => MoneyFlow.ExtremeNumbersAreRefusedOrAnsweredNeverFailed(server);
    [Fact] public void NoOrUnknownTokenIsUnauthorized() => RefusalFlow.NoOrUnknownTokenIsUnauthorized(server);
    [Fact] public void AnotherPlayersDataIsForbidden() => RefusalFlow.AnotherPlayersDataIsForbidden(server);
    [Fact] public void ForgedTradePriceIsRefused() => RefusalFlow.ForgedTradePriceIsRefused(server);
    [Fact] public void BadBodiesAreRefusedAndChangeNothing() => RefusalFlow.BadBodiesAreRefusedAndChangeNothing(server);
    [Fact] public void FormationTextsUpToTheLimitAreStored() => UploadLimitFlow.TextsUpToTheLimitAreStored(server);

    [Fact]
    public void PlayerLevelsStopAtTheQuota()
    {
        var other = TestServer.StartSqliteAsync(o => o.PlayerLevelQuota = 3).GetAwaiter().GetResult();
        try { UploadLimitFlow.LevelsStopAtTheQuota(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }

    [Fact]
    public void VersionMismatchAdoptsNothing()
    {
        var other = TestServer.StartSqliteAsync(o => o.RequiredVersion = "9.9.9").GetAwaiter().GetResult();
        try { AccountFlow.VersionMismatchAdoptsNothing(other); }
        finally { other.DisposeAsync().AsTask().GetAwaiter().GetResult(); }
    }
}
