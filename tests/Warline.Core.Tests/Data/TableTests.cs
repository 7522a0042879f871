/*
 * Tests how the store reads its tables from JSON assets: the real ones through StoreFixture, and
 * small made-up ones through StoreWith and LoadTable. Reading is lenient about unknown and missing
 * keys but strict about broken JSON, which must end in a ConfigLoadException naming asset, line
 * and position. The last test covers Create itself, where a missing table must stop the start.
 */
using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Tests.Data;

public class TableTests
{
    /// <summary>
    /// Only one asset is registered, which works because the constructor does not load tables; each
    /// test calls LoadTable itself. A null text makes the asset count as absent.
    /// </summary>
    private static DataManager StoreWith(string asset, string? text)
    {
        var assets = new AssetRegistry();
        assets.Register(asset, () => text == null ? null : new TextAsset(asset, text));
        return new DataManager(new SettingsStore(null), assets);
    }

    [Fact]
    public void The_three_tables_load_from_the_assets()
    {
        using var f = new StoreFixture();
        var s = f.store;
        // Exact sizes of the shipped tables, to be changed together with them.
        Assert.Equal(10, s.roleConfig.scienceList.Count);
        Assert.Equal(89, s.roleConfig.eventList.Count);
        Assert.Equal(14, s.heroConfig.sinsList.Count);
        Assert.Equal(21, s.achieveConfig.runeList.Count);
        Assert.Equal("FootMan06", s.roleConfig.roleList[0].englishName);
        var first = s.heroConfig.heroHuman[0];
        Assert.Equal("l_weapon", first.skin[0].slot);
    }

    [Fact]
    public void Undeclared_keys_are_skipped_and_missing_ones_keep_defaults()
    {
        var s = StoreWith(DataManager.RoleAsset, """
            {"roleList":[{"englishName":"Archer04","rank":3}],"scienceList":[{"englishName":"ap","levelList":[0],"icon":{}}],"extra":[1,2]}
            """);
        var table = s.LoadTable<RoleConfig>(DataManager.RoleAsset);
        Assert.Equal(0, table.roleList[0].worldId);
        Assert.Null(table.roleList[0].chineseName);
        Assert.Equal(new[] { 0 }, table.scienceList[0].levelList);
        Assert.Empty(table.eventList);
        var hero = StoreWith(DataManager.HeroAsset, """{"heroOrc":[{"englishName":"x","attackPower":12,"hitRate":0.1}]}""")
            .LoadTable<HeroConfig>(DataManager.HeroAsset);
        Assert.Equal((12f, 0.1f, 0f), (hero.heroOrc[0].attackPower, hero.heroOrc[0].hitRate, hero.heroOrc[0].moveSpeed));
        Assert.Empty(hero.heroOrc[0].skin);
    }

    /// <summary>
    /// Lines and positions count from 1, in characters and not in UTF-8 bytes. In the first row 32
    /// is the second comma; in the second, 53 is just past the wrongly typed value, which would be
    /// 61 in bytes; in the third, 15 is one past the end of the text.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"roleList\": [\n    {\"englishName\": \"Archer04\",, }\n  ]\n}", 3, 32)]
    [InlineData("{\n  \"roleList\": [{\"chineseName\": \"风行者\", \"worldId\": \"一\"}]\n}", 2, 53)]
    [InlineData("{\"roleList\": [", 1, 15)]
    [InlineData("null", 1, 1)]
    public void A_table_that_is_not_valid_json_names_the_asset_line_and_position(string text, int line, int position)
    {
        var s = StoreWith(DataManager.RoleAsset, text);
        var e = Assert.Throws<ConfigLoadException>(() => s.LoadTable<RoleConfig>(DataManager.RoleAsset));
        Assert.Equal(DataManager.RoleAsset, e.asset);
        Assert.Equal((line, position), (e.line, e.position));
        Assert.Contains("\"Text/data_role\"", e.Message);
    }

    [Fact]
    public void A_missing_table_stops_start_up_and_leaves_no_store_behind()
    {
        var assets = new AssetRegistry();
        assets.Register(DataManager.HeroAsset, () => null);
        // A store left from before would be returned by Create, and nothing would be loaded or
        // thrown.
        RulesState.Reset();
        var e = Assert.Throws<ConfigLoadException>(() => DataManager.Create(new SettingsStore(null), assets));
        Assert.Equal(DataManager.HeroAsset, e.asset);
        Assert.Contains("missing", e.Message);
        Assert.False(DataManager.Exists);
    }
}
