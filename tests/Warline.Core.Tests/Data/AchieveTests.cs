/*
 * Checks how the data store decides what a player owns, records purchases, explains how to obtain
 * a thing, and reports inconsistent saves. Ownership comes from two places: land ids sit in
 * userWorldList, while shop ids are kept in the achieve text as a list with a comma after each id.
 * Each test works on its own StoreFixture and edits the user record or the config directly before
 * calling the store.
 */
using Warline.Config;
using Warline.UI.Main;

namespace Warline.Tests.Data;

public class AchieveTests
{
    /// <summary>
    /// Lands 1 and 3 are owned in each row, and id 0 needs no ownership. The text "11001," contains
    /// "1001," as its tail and "1100" as its head, so a search must match an id at both ends.
    /// </summary>
    [Theory]
    [InlineData(0, "", true)]
    [InlineData(3, "", true)]
    [InlineData(2, "", false)]
    [InlineData(1001, "", false)]
    [InlineData(1001, "1001,1005,", true)]
    [InlineData(1005, "1001,1005,", true)]
    [InlineData(1001, "11001,", false)] // whole ids only: 11001 does not own 1001
    [InlineData(1100, "11001,", false)]
    [InlineData(100, "100,", false)]    // a land id is never read from the achievement text
    public void IsAchieve_by_availability_id(int worldId, string achieve, bool expected)
    {
        using var f = new StoreFixture();
        f.store.user.userWorldList.AddRange(new[] { 1, 3 });
        f.store.user.achieve = achieve;
        Assert.Equal(expected, f.store.IsAchieve(worldId));
    }

    [Fact]
    public void IsAchieve_zero_holds_for_an_empty_record()
    {
        using var f = new StoreFixture();
        // Replaces the whole record, so id 0 is tested with no land and no purchase at all.
        f.store.user = new User { userWorldList = new() };
        Assert.True(f.store.IsAchieve(0));
        Assert.False(f.store.IsAchieve(1201));
    }

    [Fact]
    public void A_purchase_records_its_id_and_opens_every_good_of_that_id()
    {
        using var f = new StoreFixture();
        var s = f.store;
        s.user.medal = 700;
        var good = s.achieveConfig.equipList.First(g => g.worldId == 1101);
        s.AddAchieve(good);
        Assert.Equal("1101,", s.user.achieve);
        Assert.Equal(700 - good.medal, s.user.medal);
        var pieces = new[] { s.heroConfig.heroHuman, s.heroConfig.heroOrc, s.heroConfig.heroWitch }
            .SelectMany(l => l).Where(p => p.worldId == 1101).ToList();
        // Pieces from the three hero lists share id 1101, so a single purchase opens all of them.
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, p => Assert.True(s.IsAchieve(p.worldId)));
        // A second purchase appends to the text and keeps the earlier id, with the closing comma
        // that the next append relies on.
        s.AddAchieve(s.achieveConfig.skillList[0]);
        Assert.Equal("1101,1201,", s.user.achieve);
    }

    [Fact]
    public void Access_tells_how_to_obtain_a_thing()
    {
        using var f = new StoreFixture();
        // Only land 4 is registered, so id 4 can be named in the answer while id 7 falls through
        // to the "no way yet" text.
        f.store.dataWorld.Add(new DataWorld { id = 4, chineseName = "落日荒原" });
        Assert.Equal("游戏初期获取", f.store.Access(0));
        Assert.Equal("功勋商店获取", f.store.Access(1002));
        Assert.Equal("通关【落日荒原】后解锁", f.store.Access(4));
        Assert.Equal("暂未开放获取途径", f.store.Access(7));
    }

    [Fact]
    public void Consistency_check_reports_what_is_wrong_and_changes_nothing()
    {
        using var f = new StoreFixture();
        var s = f.store;
        s.user.userWorldList.Add(1);
        Assert.Empty(s.CheckCheat());

        // Seven separate faults are planted from here on, one for each message expected below. The
        // achievement text counts once, although it has both a non-numeric id and no closing
        // comma.
        s.user.medal = -5;
        s.user.achieve = "1001,abc";
        s.config["ap"] = 99;
        s.config["Lighthp"] = -1;
        s.config[DataManager.UsedSciencePoint] = 4;
        s.config[DataManager.UsedSinsPoint + HeroName.HeroOrc] = 2;
        s.SetHeroSins(HeroName.HeroOrc, "cr", -3);
        // Taken after the faults are planted, so equality later proves that the check left the bad
        // values as they were.
        var before = s.config.ToJsonString();
        var lines = Warline.Platform.Log.Capture();
        var found = s.CheckCheat();
        Warline.Platform.Log.StopCapture();
        Assert.Equal(7, found.Count);
        Assert.Contains(found, l => l.Contains("medals"));
        Assert.Contains(found, l => l.Contains("science level ap = 99"));
        Assert.Contains(found, l => l.Contains("Lighthp"));
        Assert.Contains(found, l => l.Contains("science points spent 4"));
        Assert.Contains(found, l => l.Contains("sins points of HeroOrc"));
        Assert.Contains(found, l => l.Contains("HeroOrc sins level cr"));
        Assert.Contains(found, l => l.Contains("achievement text"));
        // Each finding is also logged once under a fixed prefix, so the log count must equal the
        // returned count.
        Assert.Equal(7, lines.Count(l => l.StartsWith("consistency check: ")));
        Assert.Equal(before, s.config.ToJsonString());
        Assert.Equal("1001,abc", s.user.achieve);

        // Well formed this time, but 5 is not an id that belongs in this text, so the content is
        // checked as well as the format.
        s.user.achieve = "1001,5,";
        Assert.Contains(s.CheckCheat(), l => l.Contains("holds 5"));
    }
}
