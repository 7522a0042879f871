/*
 * Checks how a half-finished land visit is written into the store's config by KeepLandVisit and
 * read back by RestoreLandVisit. A kept visit is a JSON object under the land's id with the level
 * ids, the number finished, the event names and the game version. Restoring fills a fresh
 * BarrierVo only if that record still fits the land. The tests use land 11 with one known event,
 * so the stored JSON and the restored values can be compared exactly.
 */
using System.Text.Json.Nodes;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Barrier;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>The land visit kept with the profile between runs: what is kept, and what is dropped on return.</summary>
public class LandVisitTests
{
    private static readonly EventItem Storm = new() { englishName = "EvA", chineseName = "沙暴" };

    /// <summary>
    /// Builds levels from bare ids. The ids matter most here, because a kept visit is matched to
    /// its land by them.
    /// </summary>
    private static List<DataBarrier> Levels(params int[] ids) => ids.Select(id => new DataBarrier { id = id, chineseName = "关" + id }).ToList();

    /// <summary>
    /// The event list is reduced to Storm, which makes the event offered for sale predictable. The
    /// caller's setup runs last, so it can build on these defaults or replace them.
    /// </summary>
    private static Game Store(Action<DataManager>? setup = null) => new(s =>
    {
        s.roleConfig.eventList.Clear();
        s.roleConfig.eventList.Add(Storm);
        s.cWorld = Game.Land(11, "沙丘镇");
        s.user.authorization = "token";
        s.user.gold = 1000;
        setup?.Invoke(s);
    });

    [Fact]
    public void A_bought_event_is_kept_and_leaves_with_the_coins_in_one_upload()
    {
        var game = Store(s => s.barrierVo = new BarrierVo { barrierList = Levels(100, 101), finishBarrier = 1 }).Open("Barrier");
        game.Click("EventButton");
        game.Click("Add");
        game.Click("PurchaseYes");
        var kept = game.store.config[DataManager.LandVisits]!["11"]!;
        // Events are kept by englishName only; the rest of the event is looked up again on return.
        Assert.Equal(("[100,101]", 1, "[\"EvA\"]"), (kept["levels"]!.ToJsonString(), (int)kept["finishBarrier"]!, kept["events"]!.ToJsonString()));
        // One PUT carries both the spent coins and the bought event, so the server cannot hold one
        // without the other.
        Assert.Single(game.calls, c => c.StartsWith("PUT /user"));

        var fresh = new BarrierVo { barrierList = Levels(100, 101) };
        Assert.True(game.store.RestoreLandVisit(11, fresh));
        // The kept record has only "EvA", so the Chinese name here shows that the event was found
        // again in the event list.
        Assert.Equal((1, "沙暴"), (fresh.finishBarrier, Assert.Single(fresh.bEventList).chineseName));
        Assert.False(game.store.RestoreLandVisit(12, new BarrierVo { barrierList = Levels(100, 101) })); // another land keeps nothing
    }

    /// <summary>
    /// Each row holds a label, a change that spoils the kept JSON, and a piece of the log line that
    /// must give the reason. The land has levels 100, 101 and 102, so finishBarrier = 4 gives "4
    /// levels finished of 3".
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Stale => new()
    {
        { "an older version", v => v["version"] = "0.0.1-old", "written by version 0.0.1-old" },
        { "no version at all", v => v.Remove("version"), "written by version (none)" },
        { "a level replaced", v => v["levels"] = new JsonArray(100, 107, 102), "levels have changed" },
        { "a level added since", v => v["levels"] = new JsonArray(100, 101), "levels have changed" },
        { "more finished than there are levels", v => v["finishBarrier"] = 4, "4 levels finished of 3" },
        { "an event no longer drawn", v => v["events"] = new JsonArray("EvA", "EvGone"), "event EvGone is no longer drawn" },
        { "a damaged member", v => v["levels"] = "many", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Stale))]
    public void A_visit_that_no_longer_fits_is_dropped_with_a_line_and_the_land_starts_fresh(string what, Action<JsonObject> spoil, string why)
    {
        var game = Store(s => s.barrierVo = new BarrierVo { barrierList = Levels(100, 101, 102), finishBarrier = 2, bEventList = { Storm } });
        game.store.KeepLandVisit();
        // The record is spoiled in place, after it was kept and before it is restored, as if an
        // older run had left it.
        spoil((JsonObject)game.store.config[DataManager.LandVisits]!["11"]!);

        var lines = Log.Capture();
        var fresh = new BarrierVo { barrierList = Levels(100, 101, 102) };
        var restored = game.store.RestoreLandVisit(11, fresh);
        // Capture ends before the asserts, so a failing one does not leave it running for later
        // tests.
        Log.StopCapture();

        Assert.False(restored, what);
        // Dropping is all or nothing: a visit with one bad event brings back neither its progress
        // nor its good event.
        Assert.Equal((0, 0), (fresh.finishBarrier, fresh.bEventList.Count));
        Assert.Contains(lines, l => l.Contains("kept visit of land 11 is dropped") && l.Contains(why));
        // The dropped record is also removed, so it is not examined and logged again on the next
        // entry.
        Assert.Null(game.store.config[DataManager.LandVisits]!["11"]);
    }

    [Fact]
    public void An_occupied_land_stays_finished_and_developer_mode_keeps_its_visits_apart()
    {
        var game = Store(s => s.barrierVo = new BarrierVo { barrierList = Levels(100, 101), finishBarrier = 1, bEventList = { Storm } });
        game.store.KeepLandVisit();
        // The land comes in with both levels finished while the record says 1. Restoring must not
        // lower the 2, yet still brings the event back.
        var occupied = new BarrierVo { barrierList = Levels(100, 101), finishBarrier = 2 };
        Assert.True(game.store.RestoreLandVisit(11, occupied));
        Assert.Equal((2, 1), (occupied.finishBarrier, occupied.bEventList.Count));

        // The developer's test player neither sees nor changes the logged-in player's visits.
        game.store.SetDevReputation(5);
        Assert.False(game.store.RestoreLandVisit(11, new BarrierVo { barrierList = Levels(100, 101) }));
        // Keeps a visit with 0 finished in developer mode. If both players shared one record, this
        // would overwrite the 1 that is read back below.
        game.store.barrierVo.finishBarrier = 0;
        game.store.KeepLandVisit();
        game.store.SetDevReputation(0);
        var back = new BarrierVo { barrierList = Levels(100, 101) };
        Assert.True(game.store.RestoreLandVisit(11, back));
        Assert.Equal(1, back.finishBarrier);
        Assert.Equal(GameVersion.Text, (string?)game.store.config[DataManager.LandVisits]!["11"]!["version"]);
    }
}
