/*
 * Checks how levels of science and runes are stored, added up and turned into a unit's power. The
 * store is reached through the static DataManager.It, which a test fills before it calls
 * InitPower, as that call reads the levels and works out the unit's values from them.
 */
using Warline.Config;
using Warline.Platform;
using Warline.Tests.Combat;
using Warline.UI.Main;

namespace Warline.Tests.Vocabulary;

public class ProgressionLevelTests
{
    [Fact]
    public void A_fresh_profile_reads_zero_and_keeps_every_key_asked_for()
    {
        var battle = new BattleFixture();
        var unit = battle.Our(-2, 0, r => { r.attackType = AttackType.Puncture; r.armorType = ArmorType.Cloth; });
        unit.InitPower();
        var config = DataManager.It.config;
        // The rune keys are the attack or armour type followed by the science key, as in Puncture
        // + ap. None was set here, so each is found only because InitPower asked for it and left a
        // 0 behind.
        foreach (var key in new[] { "ap", "cr", "cd", "ha", "hp", "hr", "er", "df", "hb" })
        {
            Assert.Equal(0, config[key]!.GetValue<int>());
            Assert.Equal(0, config["Puncture" + key]!.GetValue<int>());
            Assert.Equal(0, config["Cloth" + key]!.GetValue<int>());
        }
        Assert.Equal(100, unit.cAttackPower);
    }

    [Fact]
    public void Levels_sum_science_and_both_runes_and_raise_the_unit()
    {
        var battle = new BattleFixture();
        var store = DataManager.It;
        store.SetScienceLevel("ap", 2);
        store.config["Punctureap"] = 1;
        store.config["Clothhp"] = 4;
        store.config["hp"] = 1;
        var unit = battle.Our(-2, 0, r => { r.attackType = AttackType.Puncture; r.armorType = ArmorType.Cloth; });
        unit.InitPower();
        Assert.Equal(3, unit.InitLevel("ap"));
        // Attack: science 2 and Puncture rune 1 make 3 levels of 10 % each, so 100 becomes 130.
        // Health: 1 and 4 make 5 levels of 5 %, so 1000 becomes 1250, and the unit starts with all
        // of it.
        Assert.Equal(100 + 100 * 0.1f * 3, unit.cAttackPower, 3);
        Assert.Equal(1000 + 1000 * 0.05f * 5, unit.maxHealthPoints, 3);
        Assert.Equal(unit.maxHealthPoints, unit.cHealthPoints);
    }

    [Fact]
    public void Developer_mode_reads_science_from_the_settings_but_runes_from_the_profile()
    {
        var store = new DataManager(new SettingsStore(null), new AssetRegistry());
        DataManager.It = store;
        store.config["ap"] = 9;
        store.config["Normalap"] = 2;
        // A DevReputation other than 0 turns developer mode on: science is then read from and
        // written to the DevConfig settings, and the profile's 9 is passed over. Set back to 0
        // below, it lets the 9 through again.
        store.settings.SetInt("DevReputation", 5);
        store.settings.SetInt("DevConfigap", 3);
        Assert.Equal(3, store.GetScienceLevel("ap"));
        Assert.Equal(2, store.GetRuneLevel("Normalap"));
        store.SetScienceLevel("cr", 4);
        Assert.Equal(4, store.settings.GetInt("DevConfigcr"));
        Assert.Null(store.config["cr"]);

        store.settings.SetInt("DevReputation", 0);
        Assert.Equal(9, store.GetScienceLevel("ap"));
    }

    [Fact]
    public void AddRune_raises_one_step_and_charges_the_price()
    {
        var store = new DataManager(new SettingsStore(null), new AssetRegistry());
        DataManager.It = store;
        store.user.medal = 200;
        store.config["Lighthp"] = 4;
        // The item's englishName is the rune's key: level 4 becomes 5, and 200 medals less the
        // price of 150 leave 50.
        store.AddRune(new AchieveItem { englishName = "Lighthp", medal = 150 });
        Assert.Equal(5, store.GetRuneLevel("Lighthp"));
        Assert.Equal(50, store.user.medal);
    }
}
