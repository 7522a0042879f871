/*
 * Runs drawn events against units placed in an EventField and compares the resulting statistics
 * and log lines. Most tests follow one path: place units, Draw the names, Confirm, then
 * AssertStats, which also requires the statistics not named to be at their base values. The last
 * test calls EventDispatch.Run itself to hand in its own lookup. Log capture is shared static
 * state, so it is stopped in a finally block even when the dispatch throws.
 */
using Warline.Config;
using Warline.Event;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Tests.Events;

/// <summary>The dispatch of the drawn list: order, compounding, the three log lines and what it never touches.</summary>
public class DispatchTests
{
    [Fact]
    public void An_unknown_name_is_logged_and_skipped_while_the_events_around_it_act()
    {
        var field = new EventField();
        var dragon = field.Place("kind=Dragon", ours: true);
        var enemy = field.Place("kind=Dragon", ours: false);
        // The bad names stand between two good ones, so the last event acts only if the loop
        // survives all three. The null name is logged as an empty text before " type == null".
        field.Draw("EvRainA", "EvNoSuchEvent", "evdragonrage", null, "EvDragonRage");
        var log = Log.Capture();
        try
        {
            field.Confirm();
        }
        finally
        {
            Log.StopCapture();
        }
        // Names are case-sensitive: the lower-case spelling is no event either.
        Assert.Equal(new[] { "EvNoSuchEvent type == null", "evdragonrage type == null", " type == null" },
            log.Where(l => l.EndsWith("== null", StringComparison.Ordinal)));
        // 100 x 1.05 from EvRainA is 105, and x 1.1 from EvDragonRage is 115.5, on both sides.
        EventField.AssertStats(dragon, "ap=115.5");
        EventField.AssertStats(enemy, "ap=115.5");
    }

    [Fact]
    public void Events_apply_in_list_order_on_the_values_left_by_the_ones_before()
    {
        var twice = new EventField();
        var dragon = twice.Place("kind=Dragon", ours: true);
        twice.Place("kind=Dragon", ours: false);
        twice.Draw("EvDragonRage", "EvDragonRage");
        twice.Confirm();
        // Repeated events compound: 100 x 1.1 x 1.1 is 121, not 120.
        EventField.AssertStats(dragon, "ap=121");

        // A share of the base after a multiplication differs from the multiplication after it.
        foreach (var (order, ap) in new[] { (new[] { "EvRainA", "EvForestSmell" }, 115f), (new[] { "EvForestSmell", "EvRainA" }, 115.5f) })
        {
            var field = new EventField();
            var shaman = field.Place("kind=ShaMan", ours: true);
            field.Place("kind=ShaMan", ours: false);
            field.Draw(order);
            field.Confirm();
            EventField.AssertStats(shaman, $"ap={ap}", because: string.Join(",", order));
        }
    }

    [Fact]
    public void A_fresh_visit_changes_nothing_and_ghosts_are_never_touched()
    {
        var fresh = new EventField();
        var unit = fresh.Place("kind=Dragon", ours: true);
        fresh.Place("", ours: false);
        fresh.Confirm();
        EventField.AssertStats(unit, "");

        var field = new EventField();
        var ghost = field.Place("kind=Ghost", ours: true, y: 2);
        var counted = field.Place("", ours: true);
        field.Place("", ours: false);
        field.Draw("EvRainA");
        field.Confirm();
        EventField.AssertStats(ghost, "");
        EventField.AssertStats(counted, "ap=105");
    }

    [Fact]
    public void Developer_mode_still_runs_the_pre_battle_events()
    {
        var field = new EventField();
        field.store.settings.SetInt(DataManager.DevReputation, 5);
        var unit = field.Place("", ours: true);
        field.Place("", ours: false);
        field.Draw("EvUnderSupplyB");
        field.Confirm();
        // Reputation 5 does not hold the event back, unlike the bans, which developer mode leaves
        // out. AssertStats also demands that current health came down to 950 along with the
        // maximum.
        EventField.AssertStats(unit, "ap=95 hp=950");
    }

    [Fact]
    public void A_class_that_cannot_be_made_or_an_operation_that_does_not_exist_is_logged_and_skipped()
    {
        var field = new EventField();
        var unit = field.Place("", ours: true);
        field.Place("", ours: false);
        // Confirm is bypassed here, so the sides have to be counted by hand before the dispatch
        // runs.
        field.battle.state.CheckRoleNum();
        var items = new[] { "EvBroken", "EvRainA" }.Select(n => new EventItem { englishName = n }).ToList();
        // The factory for EvBroken throws when called, which stands for a class that is found but
        // cannot be made; other names go to the real registry.
        Func<EventBase> Find(string? name) => name == "EvBroken" ? () => throw new InvalidOperationException("no") : EventRegistry.Find(name)!;
        var log = Log.Capture();
        try
        {
            EventDispatch.Run(items, EventDispatch.PreBattle, Find);
            // Run worked on its own item list; this draw only feeds EventOn, which finds no Attack
            // operation on either event.
            field.Draw("EvRainA", "EvBanArcher");
            field.store.EventOn("Attack");
        }
        finally
        {
            Log.StopCapture();
        }
        Assert.Equal(new[] { "EvBroken instances == null", "EvRainA method == null", "EvBanArcher method == null" }, log);
        // 105 and not 110.25: EvRainA acted once, in Run, and the failed Attack changed nothing.
        EventField.AssertStats(unit, "ap=105");
    }
}
