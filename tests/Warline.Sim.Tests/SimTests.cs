/*
 * Runs whole battles through the runner's command line and checks exit codes, the JSON or text it
 * prints, and its error messages. Tests that need their own formations write small JSON files into
 * a fresh temporary folder, pass the paths as options, and delete the folder in a finally block so
 * a failed assertion leaves nothing behind. Where only starting values matter, a tiny
 * --max-seconds ends the battle almost at once. Options left out fall back to the runner's
 * defaults, which the demo tests rely on.
 */
using static Warline.Sim.Tests.Runner;
using System.Text.Json.Nodes;

namespace Warline.Sim.Tests;

public class SimTests
{
    [Fact]
    public void The_demo_skirmish_of_two_full_formations_finishes_with_a_winner_and_repeats_by_seed()
    {
        // The same seed twice must give the same text to the last character, so anything in the
        // output that varies from run to run, such as a clock time or an unordered listing, would
        // fail here.
        var first = Run("--seed", "11", "--json");
        var second = Run("--seed", "11", "--json");
        Assert.Equal(0, first.code);
        Assert.Equal(first.output, second.output);

        var result = JsonNode.Parse(first.output)!.AsObject();
        Assert.Contains(result["outcome"]!.GetValue<string>(), new[] { "Victory", "Lose" });
        // Compares the keys as a sequence, so reordering, adding or renaming one breaks the test
        // just as dropping one does.
        Assert.Equal(new[] { "outcome", "seconds", "ticks", "ourWall", "enemyWall", "units" }, result.Select(kv => kv.Key));
        var units = result["units"]!.AsArray();
        Assert.Equal(42, units.Count(u => u!["side"]!.GetValue<string>() == "our"));
        Assert.Equal(42, units.Count(u => u!["side"]!.GetValue<string>() == "enemy"));
        Assert.Equal(new[] { "name", "side", "hp", "max", "alive", "skillCasts", "stats" }, units[0]!.AsObject().Select(kv => kv.Key));
        Assert.Equal(new[] { "hp", "max" }, result["ourWall"]!.AsObject().Select(kv => kv.Key));
        var loser = result["outcome"]!.GetValue<string>() == "Victory" ? "enemy" : "our";
        var loserWall = result[loser == "enemy" ? "enemyWall" : "ourWall"]!["hp"]!.GetValue<float>();
        // A side loses in one of two ways: its wall is down to 0, or none of its units is alive.
        // The loser is read from the outcome, which is told from our side, so Victory means the
        // enemy lost.
        Assert.True(loserWall <= 0 || units.Where(u => u!["side"]!.GetValue<string>() == loser).All(u => !u!["alive"]!.GetValue<bool>()));
    }

    [Fact]
    public void Without_json_it_prints_a_readable_summary()
    {
        var (code, output, _) = Run("--max-seconds", "2");
        Assert.Equal(0, code);
        // Reaching the time limit is an ordinary end with exit code 0. The count follows from the
        // default step: 2 seconds at 60 ticks a second make 120.
        Assert.StartsWith("outcome Timeout after 2.00 s (120 ticks)", output);
    }

    /// <summary>
    /// Each row holds the arguments and a piece of text the error must contain. The steps 0.06 and
    /// 0.004 lie just outside the two bounds, so they catch a limit that has shifted slightly.
    /// </summary>
    public static TheoryData<string[], string> BadInput => new()
    {
        { new[] { "--speed", "2" }, "unknown option --speed" },
        { new[] { "--seed" }, "option --seed needs a value" },
        { new[] { "--seed", "x" }, "--seed" },
        { new[] { "--dt", "-1" }, "--dt" },
        // Outside the steps the rules hold at: a second lets a charging knight pass its enemy, a
        // nanosecond would run for days.
        { new[] { "--dt", "1" }, "option --dt: \"1\" is not a step the battle holds at: give seconds from 1/240 (0.0041667) to 1/20 (0.05)" },
        { new[] { "--dt", "0.06" }, "from 1/240 (0.0041667) to 1/20 (0.05)" },
        { new[] { "--dt", "0.004" }, "from 1/240 (0.0041667) to 1/20 (0.05)" },
        { new[] { "--dt", "1e-9" }, "from 1/240 (0.0041667) to 1/20 (0.05)" },
        { new[] { "--max-seconds", "NaN" }, "--max-seconds" },
        { new[] { "--ours", "/no/such/file.json" }, "/no/such/file.json" },
        { new[] { "--events", "EvRainA,evdragonrage" }, "no battle event is named \"evdragonrage\"" },
    };

    [Theory, MemberData(nameof(BadInput))]
    public void Bad_options_and_files_are_named_and_exit_with_2(string[] args, string named)
    {
        var (code, output, errors) = Run(args);
        Assert.Equal(2, code);
        // Nothing may reach the output on bad input, so a caller that parses it never sees half a
        // result.
        Assert.Equal("", output);
        Assert.Contains(named, errors);
    }

    /// <summary>
    /// The first and last steps sit at the ends of the accepted range: 0.0041667 is a hair above
    /// 1/240, and 0.05 is exactly 1/20.
    /// </summary>
    [Theory]
    [InlineData("0.0041667")]
    [InlineData("0.016667")]
    [InlineData("0.05")]
    public void A_charging_knight_wins_alike_at_every_step_the_runner_accepts(string dt)
    {
        var dir = Directory.CreateTempSubdirectory("warline-sim");
        try
        {
            var ours = Path.Combine(dir.FullName, "ours.json");
            var enemy = Path.Combine(dir.FullName, "enemy.json");
            File.WriteAllText(ours, """{"mList":[{"name":"Knight07","pointList":[{"x":0,"y":2},{"x":1,"y":2}]}]}""");
            File.WriteAllText(enemy, """{"mList":[{"name":"FootMan06","pointList":[{"x":0,"y":2}]}]}""");
            var (code, output, _) = Run("--ours", ours, "--enemy", enemy, "--seed", "3", "--dt", dt, "--json");
            Assert.Equal(0, code);
            var result = JsonNode.Parse(output)!;
            Assert.Equal("Victory", result["outcome"]!.GetValue<string>());
            // A full wall shows that the enemy soldier never got a blow in on it, which the
            // outcome alone would not tell.
            Assert.Equal(result["ourWall"]!["max"]!.GetValue<float>(), result["ourWall"]!["hp"]!.GetValue<float>());
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_file_that_is_no_formation_record_is_refused()
    {
        var dir = Directory.CreateTempSubdirectory("warline-sim");
        try
        {
            // Four ways to fail: JSON that stops early, valid JSON whose root is an array, text
            // that is no JSON, and a number too large for a float, whose highest value is about
            // 3.4e38.
            foreach (var (name, text) in new[] { ("cut.json", "{\"mList\": ["), ("list.json", "[1, 2]"), ("words.json", "hello"),
                         ("infinite.json", "{\"tList\": [{\"name\": \"TrapFire\", \"pos\": {\"x\": 1e39}}]}") })
            {
                var path = Path.Combine(dir.FullName, name);
                File.WriteAllText(path, text);
                var (code, _, errors) = Run("--enemy", path);
                Assert.Equal(2, code);
                Assert.Contains(path + ": not a formation record", errors);
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void The_deputy_formation_fights_only_in_a_two_formation_level()
    {
        var dir = Directory.CreateTempSubdirectory("warline-sim");
        try
        {
            var ours = Path.Combine(dir.FullName, "ours.json");
            var enemy = Path.Combine(dir.FullName, "enemy.json");
            File.WriteAllText(ours, """
                {"mList":[{"name":"FootMan06","pointList":[{"x":0,"y":0}]}],
                 "dList":[{"name":"Archer04","pointList":[{"x":0,"y":1}]}]}
                """);
            File.WriteAllText(enemy, """{"mList":[{"name":"Troll04","pointList":[{"x":0,"y":0}]}]}""");
            // Plays one second with the extra options and counts our units, dead or alive, since
            // the list is filtered by side only.
            int Ours(params string[] extra)
            {
                var (code, output, _) = Run(new[] { "--ours", ours, "--enemy", enemy, "--json", "--max-seconds", "1" }.Concat(extra).ToArray());
                Assert.Equal(0, code);
                return JsonNode.Parse(output)!["units"]!.AsArray().Count(u => u!["side"]!.GetValue<string>() == "our");
            }
            // Without the option only the soldier of mList is fielded; with it the archer of dList
            // joins, making two.
            Assert.Equal(1, Ours());
            Assert.Equal(2, Ours("--double"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void Named_events_ban_kinds_from_our_formation_and_change_both_sides_at_confirm()
    {
        var dir = Directory.CreateTempSubdirectory("warline-sim");
        try
        {
            var ours = Path.Combine(dir.FullName, "ours.json");
            var enemy = Path.Combine(dir.FullName, "enemy.json");
            File.WriteAllText(ours, """
                {"mList":[{"name":"FootMan06","pointList":[{"x":0,"y":0}]},{"name":"Archer04","pointList":[{"x":0,"y":2}]}]}
                """);
            File.WriteAllText(enemy, """{"mList":[{"name":"Troll04","pointList":[{"x":0,"y":0}]}]}""");
            // Maps each unit's name to its maximum health after a moment of battle. ToDictionary
            // throws on a repeated key, so the formations here must field each kind once across
            // both sides.
            Dictionary<string, float> Max(params string[] extra)
            {
                var (code, output, _) = Run(new[] { "--ours", ours, "--enemy", enemy, "--json", "--max-seconds", "0.02" }.Concat(extra).ToArray());
                Assert.Equal(0, code);
                return JsonNode.Parse(output)!["units"]!.AsArray().ToDictionary(u => u!["name"]!.GetValue<string>(), u => u!["max"]!.GetValue<float>());
            }
            var plain = Max();
            // The order matters too: our units in formation order, then the enemy's.
            Assert.Equal(new[] { "FootMan06", "Archer04", "Troll04" }, plain.Keys);
            var drawn = Max("--events", "EvBanArcher,EvUnderSupplyB,EvShortageArmor");
            Assert.Equal(new[] { "FootMan06", "Troll04" }, drawn.Keys);
            // Our soldier takes both factors, the enemy troll only the 0.95. From 700 health the
            // soldier goes to 700 x 0.95 x 0.9 = 598.5.
            Assert.Equal(plain["FootMan06"] * 0.95f * 0.9f, drawn["FootMan06"], 2);
            Assert.Equal(plain["Troll04"] * 0.95f, drawn["Troll04"], 2);
        }
        finally
        {
            dir.Delete(true);
        }
    }
    [Fact]
    public void An_enemy_record_claiming_a_wall_level_beyond_the_science_table_gets_the_table_s_highest()
    {
        var dir = Directory.CreateTempSubdirectory("warline-sim");
        try
        {
            var enemy = Path.Combine(dir.FullName, "enemy.json");
            // The level is picked so that 200 times it is 2147483800, just past the 32-bit limit
            // of 2147483647; unbounded, the product would wrap to a negative number.
            File.WriteAllText(enemy, """{"wh":10737419,"mList":[{"name":"FootMan06","pointList":[{"x":0,"y":2}]}]}""");
            var (code, output, _) = Run("--enemy", enemy, "--json", "--max-seconds", "0.02");
            Assert.Equal(0, code);
            // The table's highest wall level is 7: 7 x 200 + 1000, never an overflowed 32-bit sum.
            Assert.Equal(2400f, JsonNode.Parse(output)!["enemyWall"]!["max"]!.GetValue<float>());
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
