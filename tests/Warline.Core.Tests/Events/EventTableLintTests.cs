/*
 * Cross-checks three sources that must agree: the event pool loaded with the role table, the names
 * in EventRegistry, and the event classes found by reflection through EventCatalogue. The first
 * test compares table and registry and checks the texts of each entry; the second compares
 * registry and classes. Adding an event therefore means touching all of them together, and the
 * counts below.
 */
using Warline.Config;
using Warline.Event;
using Warline.Tests.Data;

namespace Warline.Tests.Events;

/// <summary>The role table's event pool against the event classes: one entry per class, no entry without a class.</summary>
public class EventTableLintTests
{
    private static readonly List<EventItem> Pool = Load();

    private static List<EventItem> Load()
    {
        // The fixture is disposed on return; only the list of items outlives it.
        using var f = new StoreFixture();
        return f.store.roleConfig.eventList;
    }

    [Fact]
    public void Every_table_entry_names_a_registered_class_and_every_class_has_one_entry()
    {
        Assert.NotEmpty(Pool);
        var names = Pool.Select(e => e.englishName!).ToList();
        Assert.All(names, n => Assert.NotNull(EventRegistry.Find(n)));
        // Sorted sequences are compared, so a missing, surplus or doubled entry fails, while the
        // order of the table is free.
        Assert.Equal(EventRegistry.Names.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.All(Pool, e =>
        {
            Assert.False(string.IsNullOrWhiteSpace(e.chineseName), e.englishName);
            Assert.False(string.IsNullOrWhiteSpace(e.introduce), e.englishName);
            Assert.False(string.IsNullOrWhiteSpace(e.effect), e.englishName);
        });
        Assert.Equal(Pool.Count, Pool.Select(e => e.chineseName).Distinct().Count());
        // A ban acts on the player's cards only; every other event on both sides.
        Assert.All(Pool, e => Assert.StartsWith(EventCatalogue.IsBan(e.englishName!) ? "我方无法派遣" : "双方", e.effect));
    }

    [Fact]
    public void The_registry_holds_every_event_class_under_its_own_name_each_overriding_one_operation()
    {
        Assert.Equal(EventCatalogue.Classes.Select(t => t.Name).Order(StringComparer.Ordinal),
            EventRegistry.Names.Order(StringComparer.Ordinal));
        // These totals change with each event added or removed. Of the 89, 15 are bans, matching
        // the rows of BanEventTests, which leaves 74 that act before the battle.
        Assert.Equal(89, EventRegistry.Names.Count);
        Assert.All(EventRegistry.Names, n =>
        {
            var made = EventRegistry.Create(n)!;
            Assert.Equal(n, made.GetType().Name);
            Assert.Equal("Warline.Event", made.GetType().Namespace);
            Assert.NotSame(made, EventRegistry.Create(n));
            // Only an override declared by the class itself counts; one inherited from a class in
            // between would be counted as none.
            Assert.Single(EventCatalogue.Overrides(made.GetType()));
        });
        Assert.Equal(15, EventRegistry.Names.Count(EventCatalogue.IsBan));
        Assert.Null(EventRegistry.Find("evraina"));
        Assert.Null(EventRegistry.Find(null));
    }
}
