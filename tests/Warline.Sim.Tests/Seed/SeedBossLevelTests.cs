using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Sim.Tests.Seed;

/// <summary>
/// The seeded levels that name a boss, each played by the runner with a formation that a player of the
/// level's reputation can field: it wins on every seed tried, and three footmen lose.
/// </summary>
public sealed class SeedBossLevelTests
{
    private static readonly int[] Seeds = { 1, 2, 3 };

    private const string Riders = "Knight04 1:012345, WolfRider07 3:012345, WolfRider07 5:012345";

    /// <summary>Level → our main formation, deputy formation, science levels and hero records.</summary>
    public static TheoryData<string, string, string, string, string> Winners => new()
    {
        // The lands' boss levels: lances and axe riders break the wall before the boss turns the fight.
        { "land 10 黑暗圣堂", Riders, "", "ap 7, wh 2", "" },
        { "land 11 岩石巨人", Riders, "", "ap 7, wh 3", "" },
        { "land 12 冰山之下", Riders, "", "ap 7, wh 4", "" },
        // The tower king fills the field; silencing skulls and two long lines wear him and his deputies down.
        {
            "land 12 北境之王",
            "Thrower06 1:135, Robot03 3:13, HeroWitch 3:5, WolfRider07 5:012345, Skull04 6:012345",
            "FishMan 1:135, DeadArcher 2:012345, FishMan 4:135, Skull07 5:012345, Ninja07 6:012345",
            "ap 7, hp 4",
            "\"HeroWitch\":{\"equip\":\"HeroWitchEquip03\",\"skill\":[\"SkillFireRain03\",\"SkillFireBall03\",\"SkillFirstaid01\"]}"
        },
        // The demon armies, open from reputation 5.
        { "demons 骷髅先锋·第三军", "Dragon06 1:012345, Assassin06 2:012345, Thief 3:012345, Skull06 4:012345, Robot03 6:1, Thrower06 6:35", "", "ap 3, wh 2", "" },
        { "demons 亡灵刺客·第三军", "Dragon06 1:012345, Assassin06 2:012345, Prophet05 3:012345, Skull06 4:012345, Thrower06 6:135", "", "ap 5", "" },
        // Dorck's breath and ghosts win any fight at this reputation: the skulls keep him silent while the lances reach the wall.
        { "demons 魔龙军团·第三军", "Knight04 1:012345, Skull04 2:012345, Robot06 4:135, Skull04 5:012345, Priest05 6:012345", "", "ap 4, wh 1", "" },
        { "demons 沼毒魔群·第三军", "Dragon06 1:012345, Assassin06 2:012345, Prophet05 3:012345, Skull06 4:012345, Thrower06 6:135", "", "ap 3, wh 2", "" },
        { "demons 深渊王座·第三军", "Skull04 0:012345, DeadArcher 1:012345, Wolf 3:012345, Prophet05 4:012345, Skull06 5:012345, Skull04 6:012345", "", "ap 4, hp 1", "" },
    };

    private static bool NamesABoss(FormationJson f) =>
        f.mList.Concat(f.dList).Any(e => UnitRegistry.Create(e.name!)?.RoleType == RoleType.Boss);

    private static SimResult Play(FormationJson ours, SeededLevel level, int seed) =>
        SimBattle.Run(ours, level.Formation(), new SimOptions { seed = seed, isDouble = level.isDouble }, AssetPaths.FindRoot());

    [Theory, MemberData(nameof(Winners))]
    public void A_seeded_boss_level_is_won_by_a_formation_of_its_reputation_and_lost_by_three_footmen(
        string key, string main, string deputy, string levels, string heroes)
    {
        var level = SeededLevel.Find(key);
        Assert.True(NamesABoss(level.Formation()), $"{key} names no boss");
        Assert.Empty(PlayerReach.Faults(ArmyText.Formation(main, deputy, levels, heroes), level.reputation, level.isDouble));
        foreach (var seed in Seeds)
        {
            var result = Play(ArmyText.Formation(main, deputy, levels, heroes), level, seed);
            Assert.True(result.outcome == "Victory", $"{key}, seed {seed}: {result.outcome} after {result.seconds} s");
            var footmen = Play(ArmyText.Formation("FootMan06 0:123"), level, seed);
            Assert.True(footmen.outcome == "Lose", $"{key}, seed {seed}: three footmen {footmen.outcome}");
        }
    }

    [Fact]
    public void Every_seeded_level_that_names_a_boss_has_its_winning_formation()
    {
        var boss = SeededLevel.All.Where(l => NamesABoss(l.Formation())).Select(l => l.key).Order();
        var table = Winners.Select(row => (string)row[0]).Order();
        Assert.Equal(boss, table);
    }

    [Fact]
    public void What_a_player_of_reputation_5_could_not_field_is_named()
    {
        var f = ArmyText.Formation("Knight07 1:0, HeroOrc 3:3, HeroWitch 3:5", "", "ap 5, hp 1, Lighthp 1",
            "\"HeroOrc\":{\"equip\":\"HeroOrcEquip03\",\"skill\":[\"SkillBanMagic\",\"SkillShock02\"],\"cr\":6}");
        Assert.Equal(new[]
        {
            "Knight07 comes with 1002", "2 heroes", "HeroOrc wears HeroOrcEquip03", "HeroOrc casts SkillBanMagic",
            "HeroOrc: cr level 6", "HeroOrc: 6 points spent of 5", "6 points spent of 5", "rune Lighthp",
        }, PlayerReach.Faults(f, 5, false));
        // Later in the campaign, with two heroes allowed, only the medal shop's goods stay out of reach.
        Assert.Equal(new[] { "Knight07 comes with 1002", "HeroOrc casts SkillBanMagic", "rune Lighthp" }, PlayerReach.Faults(f, 11, true));
    }
}
