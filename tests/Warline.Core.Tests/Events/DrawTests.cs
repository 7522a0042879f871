/*
 * Exercises the draw of events into the land's list, first on a bare DataManager and then through
 * won battles. Store gives the manager a small pool and a seeded random source, so EventAdd and
 * EventReset yield the same picks on every run. Win plays one battle to victory on a BarrierVo
 * that the caller keeps, which is how the drawn list and the count of finished levels carry over
 * from battle to battle.
 */
using Warline.Config;
using Warline.Platform;
using Warline.Tests.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Events;

/// <summary>Drawing and redrawing the land's events, and the draw after a first victory.</summary>
public class DrawTests
{
    private static readonly EventItem[] Pool =
    {
        new() { englishName = "EvRainA" }, new() { englishName = "EvBanArcher" }, new() { englishName = "EvDragonRage" },
    };

    private static DataManager Store(params EventItem[] pool)
    {
        var store = new DataManager(new SettingsStore(null), new AssetRegistry()) { eventRandom = new RandomSource(11) };
        store.roleConfig.eventList.AddRange(pool);
        return store;
    }

    [Fact]
    public void Each_draw_appends_one_item_of_the_pool_with_replacement()
    {
        var store = Store(Pool);
        for (var i = 0; i < 60; i++) store.EventAdd();
        var list = store.barrierVo.bEventList;
        Assert.Equal(60, list.Count);
        // Compared by reference: the list must hold the pool's own items, not copies of them.
        Assert.All(list, e => Assert.Contains(Pool, p => ReferenceEquals(p, e)));
        Assert.All(Pool, p => Assert.Contains(list, e => ReferenceEquals(p, e)));
    }

    [Fact]
    public void An_empty_pool_draws_nothing_and_logs_once()
    {
        var store = Store();
        var log = Log.Capture();
        try
        {
            store.EventAdd();
        }
        finally
        {
            Log.StopCapture();
        }
        Assert.Empty(store.barrierVo.bEventList);
        // The whole log is compared, so a second line from the same draw would fail as well.
        Assert.Equal(new[] { "eventList is empty: no event to draw" }, log);
    }

    [Fact]
    public void A_redraw_keeps_the_length_and_draws_each_place_anew()
    {
        var store = Store(Pool);
        var list = store.barrierVo.bEventList;
        // Starting from three equal items fixes the length at three and makes any change of
        // content visible.
        list.AddRange(new[] { Pool[0], Pool[0], Pool[0] });
        var seen = new HashSet<string>();
        var repeats = 0;
        for (var i = 0; i < 30; i++)
        {
            store.EventReset();
            // The list is refilled in place, so references to it taken before a redraw stay valid.
            Assert.Same(list, store.barrierVo.bEventList);
            Assert.Equal(3, list.Count);
            Assert.All(list, e => Assert.Contains(Pool, p => ReferenceEquals(p, e)));
            seen.Add(string.Join(",", list.Select(e => e.englishName)));
            if (list.Distinct().Count() < 3) repeats++;
        }
        // Three items in three places allow 27 sequences. One pick shared by all places could give
        // only 3, so more than 5 rules that out.
        Assert.True(seen.Count > 5, "the places are drawn independently");
        // Shuffling the pool would never repeat an item; a list with fewer than three distinct
        // items shows a draw with replacement.
        Assert.True(repeats > 0, "one event may come out more than once");

        var empty = Store(Pool);
        // The length is kept at zero too: a redraw adds nothing to an empty list, even with a full
        // pool.
        empty.EventReset();
        Assert.Empty(empty.barrierVo.bEventList);
    }

    [Fact]
    public void An_unknown_name_in_the_table_is_drawn_and_then_only_logged()
    {
        var store = Store(new EventItem { englishName = "EvNotAClass" });
        store.EventAdd();
        var log = Log.Capture();
        try
        {
            store.EventPreparation();
            store.EventPreBattle();
        }
        finally
        {
            Log.StopCapture();
        }
        // One line from each of the two calls, since preparation and pre-battle each go through
        // the list and look the name up again.
        Assert.Equal(new[] { "EvNotAClass type == null", "EvNotAClass type == null" }, log);
    }

    /// <summary>
    /// Wins at once, because a Soldier is placed and no enemy is. The pool holds a single event, so
    /// the draw is known in advance. The optional setup runs last and can therefore override what
    /// was set before it.
    /// </summary>
    private static BattleScene Win(BarrierVo visit, DataBarrier level, Action<DataManager>? setup = null)
    {
        var b = new BattleScene(barrier: level, setup: store =>
        {
            store.barrierVo = visit;
            store.roleConfig.eventList.Add(new EventItem { englishName = "EvRainA" });
            setup?.Invoke(store);
        });
        b.Place("Soldier", 2, 2);
        b.Click("ConfirmButton");
        Assert.Equal(Warline.UI.Battle.BattleStateType.Victory, b.state.CState);
        return b;
    }

    [Fact]
    public void Only_the_first_victory_in_the_next_level_of_the_land_draws_an_event()
    {
        var visit = new BarrierVo();
        var level = new DataBarrier { barrierType = (int)BarrierType.PvE, index = 0 };
        Win(visit, level);
        // Level index 0 was the next one while finishBarrier was 0; the victory draws one event
        // and moves finishBarrier to 1.
        Assert.Equal(new[] { "EvRainA" }, visit.bEventList.Select(e => e.englishName));
        Assert.Equal(1, visit.finishBarrier);

        // Replaying the finished level adds nothing; the drawn event acts in every later battle.
        var again = new BattleScene(barrier: level, setup: store =>
        {
            store.barrierVo = visit;
            store.roleConfig.eventList.Add(new EventItem { englishName = "EvRainA" });
        });
        var soldier = again.Place("Soldier", 2, 2).GetComponent<Warline.roles.RoleBase>()!;
        again.Click("ConfirmButton");
        Assert.Single(visit.bEventList);
        Assert.Equal(1, visit.finishBarrier);
        // An attack of 10 x 1.05 is 10.5; had the replay added a second EvRainA that also acted,
        // it would be 11.025.
        Assert.Equal(10.5f, soldier.cAttackPower, 3);

        // Four victories that must not draw: two for their barrier type, one for developer
        // reputation, and one for a scene history holding Main. The last two use index 1, the
        // level that is next, so only the reputation or the history can stop the draw.
        Win(visit, new DataBarrier { barrierType = (int)BarrierType.PvP });
        Win(visit, new DataBarrier { barrierType = (int)BarrierType.Demon });
        Win(visit, new DataBarrier { barrierType = (int)BarrierType.PvE, index = 1 }, s => s.settings.SetInt(DataManager.DevReputation, 2));
        Win(visit, new DataBarrier { barrierType = (int)BarrierType.PvE, index = 1 }, _ =>
        {
            ScenesManager.It = new ScenesManager();
            ScenesManager.It.history.Push("Main");
        });
        Assert.Single(visit.bEventList);

        // The same level without those obstacles does draw. That finishBarrier ends at 2 also
        // shows that none of the four victories before had advanced it.
        Win(visit, new DataBarrier { barrierType = (int)BarrierType.PvE, index = 1 });
        Assert.Equal(2, visit.bEventList.Count);
        Assert.Equal(2, visit.finishBarrier);
    }
}
