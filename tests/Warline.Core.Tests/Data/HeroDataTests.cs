/*
 * Covers the stored record of each hero (equipment, skills, sins levels) and the lookup of the
 * piece a hero wears in battle. Records normally live in the profile's config; while a developer
 * reputation is set, the same calls read and write a separate copy in the settings. GetHeroEquip
 * turns a stored name into a piece, and the morale in barrierVo can override that name for our
 * side. Setters take effect at once, so the tests read back through the store without saving.
 */
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.UI.Main;

namespace Warline.Tests.Data;

public class HeroDataTests
{
    [Fact]
    public void A_hero_without_a_record_gets_a_fresh_one_stored_in_the_profile()
    {
        using var f = new StoreFixture();
        var s = f.store;
        var data = s.GetHeroData(HeroName.HeroHuman);
        Assert.Equal("", data.equip);
        Assert.Empty(data.skill);
        // Reading alone creates the record, so a getter call changes the profile. The keys must
        // appear in this order.
        var stored = Assert.IsType<JsonObject>(s.config[HeroName.HeroHuman]);
        Assert.Equal(new[] { "equip", "skill" }.Concat(HeroData.SinsKeys), stored.Select(kv => kv.Key));
    }

    [Fact]
    public void Equipment_skills_and_sins_are_stored_back_into_the_profile()
    {
        using var f = new StoreFixture();
        var s = f.store;
        s.SetHeroEquip(HeroName.HeroOrc, "HeroOrcEquip02");
        s.AddHeroSkill(HeroName.HeroOrc, "SkillShock01");
        s.AddHeroSkill(HeroName.HeroOrc, "SkillBolt01");
        // The same skill is added twice on purpose. The list becomes Shock, Bolt, Shock, and one
        // removal takes the first entry only, leaving Bolt, Shock.
        s.AddHeroSkill(HeroName.HeroOrc, "SkillShock01");
        s.RmHeroSkill(HeroName.HeroOrc, "SkillShock01");
        s.SetHeroSins(HeroName.HeroOrc, "sp", 4);
        var orc = s.GetHeroData(HeroName.HeroOrc);
        Assert.Equal("HeroOrcEquip02", orc.equip);
        Assert.Equal(new[] { "SkillBolt01", "SkillShock01" }, orc.skill);
        Assert.Equal(4, orc.sp);
        Assert.Equal(4, s.GetHeroSins(HeroName.HeroOrc, "sp"));
        // Writes for one hero must not reach another hero's record.
        Assert.Equal("", s.GetHeroData(HeroName.HeroWitch).equip);

        // An absent sins key reads 0 and is stored.
        ((JsonObject)s.config[HeroName.HeroOrc]!).Remove("fz");
        Assert.Equal(0, s.GetHeroSins(HeroName.HeroOrc, "fz"));
        // The read above put the missing key back with the value 0.
        Assert.Equal(0, (int)s.config[HeroName.HeroOrc]!["fz"]!);

        s.SetHeroEquip(HeroName.HeroOrc, "");
        Assert.Equal("", s.GetHeroData(HeroName.HeroOrc).equip);
    }

    [Fact]
    public void Developer_mode_keeps_hero_records_in_the_settings_and_leaves_the_profile_alone()
    {
        using var f = new StoreFixture();
        var s = f.store;
        // Set before developer mode starts, to have a profile value that must still be there after
        // it ends.
        s.SetHeroEquip(HeroName.HeroWitch, "HeroWitchEquip01");
        s.SetDevReputation(5);
        // The developer record starts empty and does not inherit Equip01 from the profile.
        Assert.Equal("", s.GetHeroData(HeroName.HeroWitch).equip);
        s.SetHeroEquip(HeroName.HeroWitch, "HeroWitchEquip03");
        s.SetHeroSins(HeroName.HeroWitch, "hp", 2);
        Assert.Contains("HeroWitchEquip03", s.settings.GetString(HeroName.HeroWitch));
        Assert.Equal(2, s.GetHeroData(HeroName.HeroWitch).hp);
        // Zero switches back to the profile, where neither Equip03 nor the hp level of 2 may have
        // arrived.
        s.SetDevReputation(0);
        Assert.Equal("HeroWitchEquip01", s.GetHeroData(HeroName.HeroWitch).equip);
        Assert.Equal(0, s.GetHeroData(HeroName.HeroWitch).hp);
    }

    /// <summary>
    /// The goal is 2333 and is inclusive: 2332 keeps the chosen piece, 2333 and above give the
    /// fourth. In the last row the goal is met, but the other side is not affected.
    /// </summary>
    [Theory]
    [InlineData(2332, true, "HeroHumanEquip02")]
    [InlineData(2333, true, "HeroHumanEquip04")]
    [InlineData(5000, true, "HeroHumanEquip04")]
    [InlineData(2333, false, "HeroHumanEquip02")]
    public void Heroes_wear_the_fourth_piece_while_the_demon_morale_is_at_its_goal(int morale, bool ourSide, string expected)
    {
        using var f = new StoreFixture();
        f.store.barrierVo.morale = morale;
        Assert.Equal(expected, f.store.GetHeroEquip(HeroName.HeroHuman, "HeroHumanEquip02", ourSide)!.englishName);
    }

    [Fact]
    public void No_matching_piece_is_none_and_an_unknown_hero_gets_an_empty_piece()
    {
        using var f = new StoreFixture();
        // An empty name and another hero's piece both find nothing in this hero's list, and the
        // result is null.
        Assert.Null(f.store.GetHeroEquip(HeroName.HeroOrc, "", true));
        Assert.Null(f.store.GetHeroEquip(HeroName.HeroOrc, "HeroHumanEquip01", false));
        // At the goal the fourth piece is given even when no piece was chosen.
        f.store.barrierVo.morale = RoleNum.DemonMorale;
        Assert.Equal("HeroOrcEquip04", f.store.GetHeroEquip(HeroName.HeroOrc, "", true)!.englishName);
        // For a hero name without a list the result is a blank piece instead of null, even though
        // the morale is still at its goal and the piece name exists for another hero.
        var empty = f.store.GetHeroEquip("Boss", "HeroOrcEquip01", true)!;
        Assert.Null(empty.englishName);
        Assert.Equal(0, empty.attackPower);
        Assert.Empty(empty.skin);
    }
}
