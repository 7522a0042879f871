using System.Text.Json.Nodes;
using Warline.Config;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Sim.Tests;

/// <summary>Heroes played headless from small formation files: their records, their passives, their casts.</summary>
public sealed class SimHeroTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("warline-sim-heroes");

    public void Dispose() => dir.Delete(true);

    /// <summary>A 2 × 2 unit on the cells of its footprint anchored at (column, row).</summary>
    private static string Big(string name, int c, int r) =>
        $$"""{"name":"{{name}}","pointList":[{"x":{{c}},"y":{{r}}},{"x":{{c + 1}},"y":{{r}}},{"x":{{c}},"y":{{r + 1}}},{"x":{{c + 1}},"y":{{r + 1}}}]}""";

    private static string One(string name, int c, int r) => $$"""{"name":"{{name}}","pointList":[{"x":{{c}},"y":{{r}}}]}""";

    private static string Two(string name, int c, int r) =>
        $$"""{"name":"{{name}}","pointList":[{"x":{{c}},"y":{{r}}},{"x":{{c + 1}},"y":{{r}}}]}""";

    /// <summary>A formation record: its main list, and any further members (hero records) as JSON text.</summary>
    private static string Record(string extra, params string[] units) =>
        "{\"mList\":[" + string.Join(",", units) + "]" + (extra.Length > 0 ? "," + extra : "") + "}";

    private string File(string name, string text)
    {
        var path = Path.Combine(dir.FullName, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    private (JsonArray units, string errors) Run(string ours, string enemy, params string[] extra)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var args = new[] { "--ours", File("ours.json", ours), "--enemy", File("enemy.json", enemy), "--json" }.Concat(extra).ToArray();
        var code = SimCommand.Run(args, output, errors);
        Assert.True(code == 0, errors.ToString());
        return (JsonNode.Parse(output.ToString())!["units"]!.AsArray(), errors.ToString());
    }

    private static JsonNode Unit(JsonArray units, string name, string side, int nth = 0) =>
        units.Where(u => u!["name"]!.GetValue<string>() == name && u["side"]!.GetValue<string>() == side).ElementAt(nth)!;

    private static float Hp(JsonNode unit) => unit["hp"]!.GetValue<float>();
    private static float Max(JsonNode unit) => unit["max"]!.GetValue<float>();

    // Three lancers that bring a witch down and an archer at the back that she never aims at:
    // she always shoots the nearest enemy.
    private static readonly string[] Lancers =
        { Two("Knight07", 0, 2), Two("Knight07", 0, 3), Two("Knight07", 2, 2), One("Archer04", 6, 0) };

    [Theory]
    [InlineData("", 30)]
    // The piece's 15 and two sins levels of 5 raise her attack power, and with it the blast.
    [InlineData("""{"equip":"HeroWitchEquip03","ap":2}""", 55)]
    public void The_witch_s_death_blast_takes_five_times_her_attack_power_from_every_enemy_unit(string witch, float attack)
    {
        var extra = witch.Length > 0 ? $"\"HeroWitch\":{witch}" : "";
        var (units, _) = Run(Record(extra, Big("HeroWitch", 0, 2)), Record("", Lancers));
        Assert.False(Unit(units, "HeroWitch", "our")["alive"]!.GetValue<bool>());
        var archer = Unit(units, "Archer04", "enemy");
        Assert.Equal(Max(archer) - 5 * attack, Hp(archer));
        Assert.All(units.Where(u => u!["side"]!.GetValue<string>() == "enemy"), u => Assert.True(Hp(u!) <= Max(u!) - 5 * attack));

        // The same lancers against a knight of ours: the archer is never touched.
        var (plain, _) = Run(Record("", Two("Knight03", 0, 2)), Record("", Lancers));
        Assert.Equal(300, Hp(Unit(plain, "Archer04", "enemy")));
    }

    // Rocks block both sides and are no target: the hero behind them never lands a blow, while the
    // archers behind the rocks shoot at him.
    private static readonly string[] Rocks =
        { One("ObstacleRock", 0, 2), One("ObstacleRock", 0, 3), One("Archer04", 2, 2), One("Archer04", 2, 3) };

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_orc_s_counter_blows_reach_the_archers_he_cannot_strike(int seed)
    {
        var (units, _) = Run(Record("", Big("HeroOrc", 0, 2)), Record("", Rocks), "--seed", seed.ToString());
        Assert.False(Unit(units, "HeroOrc", "our")["alive"]!.GetValue<bool>());
        foreach (var nth in new[] { 0, 1 })
        {
            // Each counter-blow deals 1.5 x his 40 attack power to both archers in its area.
            var lost = 300 - Hp(Unit(units, "Archer04", "enemy", nth));
            Assert.True(lost >= 60 && lost % 60 == 0, $"an archer lost {lost}");
        }

        // The human behind the same rocks has no counter: the archers end unhurt.
        var (plain, _) = Run(Record("", Big("HeroHuman", 0, 2)), Record("", Rocks), "--seed", seed.ToString());
        Assert.All(plain.Where(u => u!["name"]!.GetValue<string>() == "Archer04"), u => Assert.Equal(300, Hp(u!)));
    }

    [Fact]
    public void The_human_s_fury_comes_once_he_falls_below_forty_percent_and_lasts()
    {
        var ours = FormationJson.Parse(Record("", Big("HeroHuman", 0, 2)));
        var enemy = FormationJson.Parse(Record("", One("Troll04", 0, 2), One("Troll04", 0, 3), One("Troll04", 1, 2), One("Troll04", 1, 3)));
        using var battle = BattleSession.Open(SimBattle.Setup(ours, enemy, new SimOptions { seed = 2 }));
        battle.Confirm();
        var human = (HeroHuman)battle.units.Single(u => u.ours).role;
        var raged = -1f;
        for (var t = 0; t < 300 * 60 && !battle.decided; t++)
        {
            var before = human.cHealthPoints / human.maxHealthPoints;
            battle.Step(1 / 60f);
            if (raged < 0 && human.skillUsed) raged = before;
            if (!human.skillUsed) Assert.Equal((1f, 0.3f), (human.cAttackSpeed, human.cCriticalHitRate));
        }
        Assert.InRange(raged, 0, 0.4f);
        Assert.Equal(1.4f, human.cAttackSpeed, 5);
        Assert.Equal(0.7f, human.cCriticalHitRate, 5);
    }

    [Fact]
    public void Heroes_fight_on_either_side_with_the_records_their_formations_carry_and_count_their_casts()
    {
        // Ours: the orc's fourth piece (1000 health) and two sins levels of 50 health; two skills.
        var ours = Record("""
            "HeroOrc":{"equip":"HeroOrcEquip04","hp":2,"skill":["SkillShock01","SkillFirstaid01"]}
            """, Big("HeroOrc", 0, 2), One("FootMan06", 0, 0));
        // Theirs: an orc the record says nothing of, and a witch with one skill.
        var enemy = Record("""
            "HeroWitch":{"skill":["SkillBolt01"]}
            """, Big("HeroOrc", 0, 2), Big("HeroWitch", 2, 0));
        var (units, _) = Run(ours, enemy, "--max-seconds", "35");
        var orc = Unit(units, "HeroOrc", "our");
        Assert.Equal(1600 + 1000 + 2 * 50, Max(orc));
        Assert.Equal(1600, Max(Unit(units, "HeroOrc", "enemy")));
        Assert.Equal(800, Max(Unit(units, "HeroWitch", "enemy")));
        // Cast as soon as cooled: the shock after 15 and 30 seconds, first aid after 20; the bolt after 16 and 32.
        Assert.True(orc["alive"]!.GetValue<bool>());
        Assert.Equal(3, orc["skillCasts"]!.GetValue<int>());
        Assert.Equal(2, Unit(units, "HeroWitch", "enemy")["skillCasts"]!.GetValue<int>());
        Assert.All(units.Where(u => u!["name"]!.GetValue<string>() != "HeroWitch" && u!["side"]!.GetValue<string>() == "enemy"),
            u => Assert.Equal(0, u!["skillCasts"]!.GetValue<int>()));
        Assert.Equal(0, Unit(units, "FootMan06", "our")["skillCasts"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("1e9", 1200 + 300 + 9 * 50)] // the sins table's highest "hp" level is 9
    [InlineData("2.9", 1200 + 300 + 2 * 50)]
    [InlineData("-3", 1200 + 300)]
    public void Sins_levels_out_of_the_table_s_range_are_held_to_it(string level, float health)
    {
        var (units, _) = Run(Record($$"""
            "HeroHuman":{"equip":"HeroHumanEquip02","hp":{{level}}}
            """, Big("HeroHuman", 0, 2)), Record("", One("FootMan06", 0, 2)), "--max-seconds", "0.1");
        Assert.Equal(health, Max(Unit(units, "HeroHuman", "our")));
    }

    [Fact]
    public void A_record_s_unknown_piece_and_skills_are_named_once_and_the_battle_runs()
    {
        var ours = Record("""
            "HeroHuman":{"equip":"HeroHumanEquip77","skill":["SkillBolt01","Bolt","SkillShock01","SkillWood01","SkillFireBall01"],"ap":-5}
            """, Big("HeroHuman", 0, 2));
        // Hero entries without their record, one of them written as null.
        var enemy = Record("\"HeroWitch\":null", Big("HeroWitch", 0, 2), Big("HeroOrc", 0, 4));
        var lines = Warline.Platform.Log.Capture();
        JsonArray units;
        try
        {
            (units, _) = Run(ours, enemy, "--max-seconds", "20");
        }
        finally
        {
            Warline.Platform.Log.StopCapture();
        }
        Assert.Equal(1200, Max(Unit(units, "HeroHuman", "our")));
        Assert.Equal((800f, 1600f), (Max(Unit(units, "HeroWitch", "enemy")), Max(Unit(units, "HeroOrc", "enemy"))));
        Assert.Single(lines, l => l.Contains("no equipment piece is named \"HeroHumanEquip77\""));
        Assert.Single(lines, l => l.Contains("no skill is named \"Bolt\""));
        Assert.Single(lines, l => l.Contains("\"SkillFireBall01\" left out"));
        // Bolt, shock and wood: the shock cooled after 15 seconds.
        Assert.True(Unit(units, "HeroHuman", "our")["skillCasts"]!.GetValue<int>() >= 1);
    }

    [Theory]
    [InlineData(false, new[] { "HeroHuman", "FootMan06" })]
    [InlineData(true, new[] { "HeroHuman", "HeroOrc", "FootMan06" })]
    public void A_level_takes_one_hero_or_two_in_a_two_formation_level(bool isDouble, string[] fielded)
    {
        var ours = Record("", Big("HeroHuman", 0, 0), Big("HeroOrc", 0, 2), Big("HeroHuman", 0, 4), One("FootMan06", 3, 0));
        var (units, _) = Run(ours, Record("", One("Troll04", 0, 2)), isDouble ? new[] { "--max-seconds", "0.1", "--double" } : new[] { "--max-seconds", "0.1" });
        Assert.Equal(fielded, units.Where(u => u!["side"]!.GetValue<string>() == "our").Select(u => u!["name"]!.GetValue<string>()));
    }
}
