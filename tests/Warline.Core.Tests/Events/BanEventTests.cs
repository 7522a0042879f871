/*
 * Builds battle scenes whose land already has ban events drawn, then reads the preparation panel
 * straight after construction, without a confirm. Bans gives the names each event must append,
 * Roster is derived from that table, and Preparation puts both into a scene. The theory checks the
 * table row by row and a second test holds it against the registry, so neither can drift alone.
 * The others cover repeated bans, developer mode and a saved formation, whose result is read from
 * the grid.
 */
using Warline.Config;
using Warline.roles;
using Warline.Tests.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Events;

/// <summary>The ban events: the names they append and the cards the preparation panel then leaves out.</summary>
public class BanEventTests
{
    private static string[] Seven(string family) => Enumerable.Range(1, 7).Select(n => $"{family}{n:00}").ToArray();

    /// <summary>
    /// Names are compared in sequence, so their order within a row is part of the expectation: in
    /// EvBanKnight the seven knights come first and ThiefRider last.
    /// </summary>
    public static TheoryData<string, string[]> Bans => new()
    {
        { "EvBanArcher", Seven("Archer") },
        { "EvBanAssassin", Seven("Assassin") },
        { "EvBanDragon", Seven("Dragon") },
        { "EvBanFootMan", Seven("FootMan") },
        { "EvBanKnight", [.. Seven("Knight"), "ThiefRider"] },
        { "EvBanNinja", Seven("Ninja") },
        { "EvBanProphet", Seven("Prophet") },
        { "EvBanShaman", Seven("ShaMan") },
        { "EvBanSkull", Seven("Skull") },
        { "EvBanTroll", Seven("Troll") },
        { "EvBanWolf", [.. Seven("WolfRider"), "Wolf"] },
        { "EvBrawlB", ["Thief", "ThiefRider", "Wolf"] },
        { "EvEnergyCrisis", [.. Seven("Robot"), .. Seven("Thrower"), "BigGun"] },
        { "EvSunday", [.. Seven("Priest"), .. Seven("Angel")] },
        { "EvTooMuchDrinkB", Seven("Dwarf") },
    };

    /// <summary>Every name any ban touches, and two kinds that no ban touches.</summary>
    private static readonly string[] Roster = Bans.SelectMany(r => (string[])r[1]).Distinct().Append("Soldier").Append("Giant").ToArray();

    /// <summary>
    /// Events and reputation go in through the setup callback because the tests read the panel as
    /// soon as the scene exists, with no later call that would prepare it again.
    /// </summary>
    private static BattleScene Preparation(bool dev, params string[] events) => new(roster: Roster, setup: store =>
    {
        store.barrierVo.bEventList.AddRange(events.Select(e => new EventItem { englishName = e }));
        if (dev) store.settings.SetInt(DataManager.DevReputation, 3);
    });

    [Theory, MemberData(nameof(Bans))]
    public void A_ban_appends_its_names_and_their_cards_are_not_offered(string ev, string[] names)
    {
        var b = Preparation(false, ev);
        Assert.Equal(names, b.preparation.banList);
        // Filtering keeps the order of Roster, so both lists must match in sequence too. For
        // EvBrawlB, 3 of the 118 distinct names drop out and 115 remain.
        var offered = Roster.Where(n => !names.Contains(n)).ToArray();
        Assert.Equal(offered, b.preparation.roleList);
        Assert.Equal(offered, b.preparation.cardList.Select(c => c.englishName));
        Assert.True(EventCatalogue.IsBan(ev));
    }

    [Fact]
    public void Every_ban_event_is_in_the_table_above()
    {
        // Both sides are sorted, so the order of rows is free, but a ban class without a row, or a
        // row whose event is no ban, fails here.
        var bans = Warline.Event.EventRegistry.Names.Where(EventCatalogue.IsBan).Order();
        Assert.Equal(Bans.Select(r => (string)r[0]).Order(), bans);
    }

    [Fact]
    public void The_same_ban_twice_lists_its_names_twice_and_offers_the_same_cards()
    {
        var once = Preparation(false, "EvBrawlB");
        var twice = Preparation(false, "EvBrawlB", "EvBrawlB");
        Assert.Equal(new[] { "Thief", "ThiefRider", "Wolf", "Thief", "ThiefRider", "Wolf" }, twice.preparation.banList);
        Assert.Equal(once.preparation.roleList, twice.preparation.roleList);
    }

    [Fact]
    public void Without_events_or_in_developer_mode_every_kind_is_offered()
    {
        var fresh = Preparation(false);
        Assert.Empty(fresh.preparation.banList);
        Assert.Equal(Roster, fresh.preparation.roleList);

        // Outside developer mode these two bans would take out 21 names: seven archers, seven
        // priests and seven angels.
        var dev = Preparation(true, "EvBanArcher", "EvSunday");
        Assert.Empty(dev.preparation.banList);
        Assert.Equal(Roster, dev.preparation.cardList.Select(c => c.englishName));
    }

    [Fact]
    public void A_saved_formation_skips_the_banned_kinds_as_it_loads()
    {
        var saved = new FormationJson
        {
            mList =
            {
                new BattleGridJson { name = "Archer04", pointList = BattleScene.Points((0, 0)) },
                new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((1, 1)) },
            },
        };
        string[] Loaded(params string[] events)
        {
            var b = new BattleScene(roster: Roster, setup: store =>
            {
                UnitRegistry.Register(store.assets);
                store.barrierVo.bEventList.AddRange(events.Select(e => new EventItem { englishName = e }));
            });
            b.grid.LoadOurFormation(saved);
            return b.grid.ourRoleList.Select(e => e.role.GetComponent<RoleBase>()!.EnglishName).ToArray();
        }
        // The run without events is the control: it proves that Archer04 loads at all, so its
        // absence in the next line comes from the ban.
        Assert.Equal(new[] { "Archer04", "Soldier" }, Loaded());
        Assert.Equal(new[] { "Soldier" }, Loaded("EvBanArcher"));
    }
}
