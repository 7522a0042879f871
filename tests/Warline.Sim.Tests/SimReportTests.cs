using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;
using Warline.Util;

namespace Warline.Sim.Tests;

/// <summary>The battle report over whole battles: every point of health lost is someone's, and the runner prints it.</summary>
public sealed class SimReportTests
{
    private static string One(string name, int c, int r) => $$"""{"name":"{{name}}","pointList":[{"x":{{c}},"y":{{r}}}]}""";

    private static string Big(string name, int c, int r) =>
        $$"""{"name":"{{name}}","pointList":[{"x":{{c}},"y":{{r}}},{"x":{{c + 1}},"y":{{r}}},{"x":{{c}},"y":{{r + 1}}},{"x":{{c + 1}},"y":{{r + 1}}}]}""";

    /// <summary>Every flow the report follows: heroes casting ghosts, first aid, wood missiles (bleeding) and bolts, priests,
    /// bouncing shells, life steal, reflection, a robot's death blast, the witch's death blast and traps of both kinds.</summary>
    private static (FormationJson ours, FormationJson enemy) Mixed()
    {
        var ours = FormationJson.Parse("{\"mList\":[" + string.Join(",",
            Big("HeroHuman", 0, 2), One("Thrower07", 2, 0), One("Thrower07", 2, 5), One("Priest05", 3, 2), One("FootMan06", 4, 2),
            One("Troll06", 4, 3), One("Robot07", 5, 1), One("Archer07", 1, 0)) + "]," +
            "\"HeroHuman\":{\"skill\":[\"SkillGhost01\",\"SkillFirstaid01\",\"SkillWood01\"]}}");
        var enemy = FormationJson.Parse("{\"mList\":[" + string.Join(",",
            Big("HeroWitch", 0, 2), One("Robot03", 4, 2), One("Dragon07", 4, 4), One("Knight03", 3, 0), One("Priest07", 1, 0),
            One("Dwarf05", 2, 5), One("Skull04", 5, 3)) + "]," +
            "\"HeroWitch\":{\"skill\":[\"SkillBolt01\",\"SkillFireRain01\"]}," +
            "\"tList\":[{\"name\":\"TrapFire\",\"pos\":{\"x\":-1.5,\"y\":0.5,\"z\":0}},{\"name\":\"TrapPoison\",\"pos\":{\"x\":1.5,\"y\":-0.5,\"z\":0}}]}");
        return (ours, enemy);
    }

    public static TheoryData<string> Battles => new() { "demo", "mixed" };

    [Theory, MemberData(nameof(Battles))]
    public void Over_a_whole_battle_what_units_dealt_is_what_units_took_and_the_walls_lost_what_was_credited(string which)
    {
        var root = AssetPaths.FindRoot()!;
        var (ours, enemy) = which == "demo"
            ? (FormationJson.Parse(File.ReadAllText(Path.Combine(root, "Formations", "demo_ours.json"))),
                FormationJson.Parse(File.ReadAllText(Path.Combine(root, "Formations", "demo_enemy.json"))))
            : Mixed();
        using var battle = BattleSession.Open(SimBattle.Setup(ours, enemy, new SimOptions { seed = 7 }), root);
        battle.Confirm();
        battle.StepUntilDecided(1 / 60f, 300 * 60);
        var report = battle.report!;
        var all = report.all;

        var dealt = all.Sum(r => r.dealt);
        var taken = all.Sum(r => r.taken);
        Assert.True(dealt > 1000);
        Assert.Equal(taken, dealt, 6);
        Assert.Equal(0, report.takenWithoutDealer);
        Assert.Equal(0, report.healedWithoutHealer);
        // A unit's health only falls through damage, and each fall to 0 is one kill for someone.
        Assert.Equal(all.Count(r => r.role.cHealthPoints <= 0), all.Sum(r => r.kills));
        Assert.Equal(battle.enemyWall.max - battle.enemyWall.hp, all.Where(r => r.ours).Sum(r => r.wall), 3);
        Assert.Equal(battle.ourWall.max - battle.ourWall.hp, all.Where(r => !r.ours).Sum(r => r.wall), 3);
        if (which == "mixed")
        {
            // The mixed battle reaches every kind of damage and the summons.
            Assert.True(all.Sum(r => r.dealtSkill) > 0 && all.Sum(r => r.dealtPlain) > 0 && all.Sum(r => r.healed) > 0);
            Assert.Contains(all, r => r.summoner != null);
        }
    }

    [Fact]
    public void The_json_gives_each_unit_its_stats_after_the_keys_it_had()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, SimCommand.Run(new[] { "--seed", "11", "--json" }, output, errors));
        var units = JsonNode.Parse(output.ToString())!["units"]!.AsArray();
        Assert.All(units, u => Assert.Equal(
            new[] { "dealt", "normal", "skill", "plain", "wall", "taken", "healed", "kills", "secondsAlive" },
            u!["stats"]!.AsObject().Select(kv => kv.Key)));
        double Sum(string key) => units.Sum(u => u!["stats"]![key]!.GetValue<double>());
        // No summons and no traps in the demo: the printed units are all there is.
        Assert.Equal(Sum("taken"), Sum("dealt"), 0);
        Assert.Equal(Sum("normal") + Sum("skill") + Sum("plain"), Sum("dealt"), 0);
        var seconds = JsonNode.Parse(output.ToString())!["seconds"]!.GetValue<float>();
        Assert.All(units, u => Assert.InRange(u!["stats"]!["secondsAlive"]!.GetValue<float>(), 0, seconds + 0.01f));
        Assert.Contains(units, u => !u!["alive"]!.GetValue<bool>() && u["stats"]!["secondsAlive"]!.GetValue<float>() < seconds - 1);
    }
}
