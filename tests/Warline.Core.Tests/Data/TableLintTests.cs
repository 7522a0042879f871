/*
 * Checks that the hero, role and shop tables agree with one another and with the names the code
 * knows: unit classes, hero names, science, sins and rune keys. The tables are loaded once through
 * a StoreFixture and then only read by the tests. Names and availability ids are the links between
 * tables, so most checks look up an entry of one table in another. A failure here usually means
 * that an edit to one table needs a matching edit elsewhere.
 */
using Warline.Config;
using Warline.roles;
using Warline.UI.Main;

namespace Warline.Tests.Data;

/// <summary>Cross-checks of the authored tables: what the screens and the rules rely on.</summary>
public class TableLintTests
{
    /// <summary>
    /// Shared by all tests of the class, so no test may change them. They stay usable after the
    /// fixture is disposed because they are already in memory.
    /// </summary>
    private static readonly (AchieveConfig shop, HeroConfig hero, RoleConfig role) Tables = Load();

    private static (AchieveConfig, HeroConfig, RoleConfig) Load()
    {
        using var f = new StoreFixture();
        return (f.store.achieveConfig, f.store.heroConfig, f.store.roleConfig);
    }

    /// <summary>
    /// Highest land id an entry may name; adding a land means raising it, or entries tied to that
    /// land fail as invalid.
    /// </summary>
    private const int LastLand = 12;

    [Fact]
    public void Every_roster_unit_is_a_registered_unit_class()
    {
        var registered = UnitRegistry.Names.ToHashSet();
        var unknown = Tables.role.roleList.Select(r => r.englishName!).Where(n => !registered.Contains(n)).ToList();
        Assert.Empty(unknown);
        // Ghosts are summoned by skills and bosses stand only in enemy formations: neither is offered as a card.
        var offered = registered.Where(n => UnitRegistry.Prefab(n)!.Script.RoleType is not (Warline.Config.RoleType.Ghost or Warline.Config.RoleType.Boss));
        Assert.All(offered, n => Assert.Contains(Tables.role.roleList, r => r.englishName == n));
        // A name listed twice would pass both checks above, so duplicates are found by comparing
        // counts.
        Assert.Equal(Tables.role.roleList.Count, Tables.role.roleList.Select(r => r.englishName).Distinct().Count());
    }

    [Fact]
    public void Lists_the_screens_open_on_are_filled()
    {
        Assert.NotEmpty(Tables.role.roleList);
        Assert.NotEmpty(Tables.hero.skillList);
        foreach (var hero in HeroName.HeroList)
        {
            var list = Tables.hero.EquipOf(hero)!;
            Assert.True(list.Count >= 4, hero);
            // An id of 0 means available from the start, so each hero has something to wear before
            // any land is won.
            Assert.Contains(list, p => p.worldId == 0);
            Assert.All(list, p => Assert.StartsWith(hero + "Equip", p.englishName));
            Assert.All(list, p => Assert.Contains(p.skin, s => s.slot == "l_weapon" && !string.IsNullOrEmpty(s.attachment)));
            Assert.Equal(list.Count, list.Select(p => p.englishName).Distinct().Count());
        }
        Assert.Equal(Tables.hero.skillList.Count, Tables.hero.skillList.Select(s => s.englishName).Distinct().Count());
        Assert.All(Tables.hero.skillList, s => Assert.StartsWith("Skill", s.englishName));
    }

    [Fact]
    public void Science_sins_and_rune_keys_are_the_level_keys()
    {
        // Science and sins must match their keys in order as well. Runes are sorted on both sides,
        // so for them only the set of names matters.
        Assert.Equal(FormationJson.ScienceKeys, Tables.role.scienceList.Select(s => s.englishName));
        Assert.Equal(HeroData.SinsKeys, Tables.hero.sinsList.Select(s => s.englishName));
        Assert.Equal(FormationJson.RuneKeys.OrderBy(k => k), Tables.shop.runeList.Select(r => r.englishName!).OrderBy(k => k));
        Assert.All(Tables.shop.runeList, r => Assert.Contains(r.imgName, FormationJson.ScienceKeys));
        var thresholds = Tables.role.scienceList.Select(s => s.levelList).Concat(Tables.hero.sinsList.Select(s => s.levelList));
        Assert.All(thresholds, l =>
        {
            Assert.True(l.Count >= 2);
            Assert.Equal(l.OrderBy(x => x), l);
            // l[^2] is the last but one threshold, hence the check for two entries first. In a
            // list 0, 5, 99 it is 5, within the 12 lands, while 99 may stay out of reach. Equal
            // neighbours pass the order check.
            Assert.True(l[^2] <= LastLand, "every level but the last must be reachable");
        });
    }

    [Fact]
    public void Availability_ids_name_a_start_a_land_or_a_shop_good()
    {
        var pieces = HeroName.HeroList.SelectMany(h => Tables.hero.EquipOf(h)!).ToList();
        var shopIds = Tables.shop.roleList.Concat(Tables.shop.equipList).Concat(Tables.shop.skillList).Select(g => g.worldId).ToList();
        Assert.Equal(shopIds.Count, shopIds.Distinct().Count());
        // Shop ids lie above AccessAchieve, which keeps that value free to mark what no shop
        // sells, such as the camel below.
        Assert.All(shopIds, id => Assert.True(id > RoleNum.AccessAchieve));

        // Accepts 0 for the start, 1 to 12 for a land, or the id of a good on sale; an id of 13
        // passes only if the shop sells something under it.
        bool Valid(int id) => id == 0 || (id >= 1 && id <= LastLand) || shopIds.Contains(id);
        Assert.All(Tables.role.roleList.Where(r => r.englishName != "ObstacleCamel"), r => Assert.True(Valid(r.worldId), r.englishName));
        Assert.All(pieces, p => Assert.True(Valid(p.worldId), p.englishName));
        Assert.All(Tables.hero.skillList, s => Assert.True(Valid(s.worldId), s.englishName));
        // The camel loses the battle when it falls: only level designers place it.
        Assert.Equal(RoleNum.AccessAchieve, Tables.role.roleList.Single(r => r.englishName == "ObstacleCamel").worldId);

        Assert.All(Tables.shop.roleList, g => Assert.Contains(Tables.role.roleList, r => r.worldId == g.worldId && r.englishName == g.englishName));
        Assert.All(Tables.shop.skillList, g => Assert.Contains(Tables.hero.skillList, s => s.worldId == g.worldId && s.englishName == g.englishName));
        // One equipment good stands for a piece of each hero: its name has no hero in front, so a
        // good "Equip05" needs a piece hero + "Equip05" with the same id for every hero in the
        // list.
        Assert.All(Tables.shop.equipList, g => Assert.All(HeroName.HeroList, hero =>
            Assert.Contains(Tables.hero.EquipOf(hero)!, p => p.worldId == g.worldId && p.englishName == hero + g.englishName)));
        Assert.Contains(Tables.role.roleList, r => r.worldId == 0);
        Assert.Contains(Tables.hero.skillList, s => s.worldId == 0);
    }
}
