using System.Text.Json.Nodes;
using Warline.Platform;

namespace Warline.Sim.Tests;

/// <summary>Bosses played headless from formation files: their entries as the loading rules take them, and the events that name them.</summary>
public sealed class SimBossTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("warline-sim-bosses");

    public void Dispose() => dir.Delete(true);

    private string File(string name, string text)
    {
        var path = Path.Combine(dir.FullName, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    private (int code, string output, string errors, List<string> lines) Run(string ours, string enemy, params string[] extra)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var args = new[] { "--ours", File("ours.json", ours), "--enemy", File("enemy.json", enemy), "--json" }.Concat(extra).ToArray();
        var lines = Log.Capture();
        try
        {
            var code = SimCommand.Run(args, output, errors);
            return (code, output.ToString(), errors.ToString(), lines);
        }
        finally
        {
            Log.StopCapture();
        }
    }

    private const string OneFootMan = """{"mList":[{"name":"FootMan06","pointList":[{"x":0,"y":2}]}]}""";

    private static string Rock(string hp, string ap, string cells = """{"x":1,"y":2},{"x":0,"y":2},{"x":1,"y":1},{"x":0,"y":1}""") =>
        $$"""{"name":"RockMan","hp":{{hp}},"ap":{{ap}},"pointList":[{{cells}}]}""";

    /// <summary>A boss entry → the boss's health on the field, or none when the entry is skipped.</summary>
    public static TheoryData<string, float?> Entries => new()
    {
        // Multipliers below 1 count as 1.
        { Rock("0", "0"), 10000 },
        { Rock("-7", "-2147483648"), 10000 },
        // The largest whole number is taken as it stands: a boss no blow can dent, but a battle that runs.
        { Rock("2147483647", "2147483647"), 10000f * 2147483647 },
        // Cells off the grid, or not the kind's footprint, skip the entry.
        { Rock("1", "1", """{"x":7,"y":2},{"x":6,"y":2},{"x":7,"y":1},{"x":6,"y":1}"""), null },
        { Rock("1", "1", """{"x":1,"y":2}"""), null },
        { """{"name":"IceTurtle","pointList":[{"x":3,"y":9}]}""", null },
        { """{"name":"Medusa","hp":3,"pointList":[{"x":-1,"y":0}]}""", null },
    };

    [Theory, MemberData(nameof(Entries))]
    public void A_boss_entry_follows_the_formation_loading_rules_with_one_log_line_a_battle(string entry, float? health)
    {
        var enemy = """{"mList":[""" + entry + """,{"name":"FootMan06","pointList":[{"x":2,"y":2}]}]}""";
        var (code, output, errors, lines) = Run(OneFootMan, enemy, "--max-seconds", "20");
        Assert.True(code == 0, errors);
        var units = JsonNode.Parse(output)!["units"]!.AsArray().Where(u => u!["side"]!.GetValue<string>() == "enemy").ToList();
        var skipped = lines.Where(l => l.StartsWith("enemy formation:", StringComparison.Ordinal)).ToList();
        if (health is { } max)
        {
            Assert.Equal(2, units.Count);
            Assert.Equal(max, units[0]!["max"]!.GetValue<float>());
            Assert.Empty(skipped);
        }
        else
        {
            Assert.Equal("FootMan06", Assert.Single(units)!["name"]!.GetValue<string>());
            Assert.Equal("enemy formation: 1 entries skipped (unknown unit, no obstacle in oList, or cells that are not the unit's footprint on the grid)", Assert.Single(skipped));
        }
    }

    [Theory]
    [InlineData("1e12")]
    [InlineData("2.5")]
    public void A_multiplier_that_is_no_whole_32_bit_number_refuses_the_record_with_a_message(string hp)
    {
        var (code, output, errors, _) = Run(OneFootMan, """{"mList":[""" + Rock(hp, "1") + "]}");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains("enemy.json: not a formation record", errors);
    }

    private const string IceTurtle = """{"mList":[{"name":"IceTurtle","pointList":[{"x":0,"y":2}]}]}""";

    private static string Robots() =>
        """{"mList":[""" + string.Join(",", new[] { 1, 3, 5 }.Select(r =>
            $$"""{"name":"Robot06","pointList":[{"x":1,"y":{{r}}},{"x":0,"y":{{r}}},{"x":1,"y":{{r - 1}}},{"x":0,"y":{{r - 1}}}]}""")) + "]}";

    /// <summary>The health each side has lost after the first ten seconds against a lone iceberg turtle.</summary>
    private (float ours, float turtle) Lost(params string[] events)
    {
        var (code, output, errors, _) = Run(Robots(), IceTurtle, new[] { "--max-seconds", "10" }.Concat(events).ToArray());
        Assert.True(code == 0, errors);
        var units = JsonNode.Parse(output)!["units"]!.AsArray();
        float Lost(string side) => units.Where(u => u!["side"]!.GetValue<string>() == side).Sum(u => u!["max"]!.GetValue<float>() - u["hp"]!.GetValue<float>());
        Assert.All(units, u => Assert.True(u!["alive"]!.GetValue<bool>()));
        return (Lost("our"), Lost("enemy"));
    }

    [Fact]
    public void EvIceRageA_sharpens_the_IceTurtle_by_a_tenth_and_leaves_the_robots_alone()
    {
        var plain = Lost();
        Assert.True(plain.ours > 1000, $"the turtle should have struck: {plain.ours}");
        // Every blow of the turtle is a tenth harder; the robots strike as before (the draws fall alike).
        var rage = Lost("--events", "EvIceRageA");
        Assert.Equal(plain.ours * 1.1f, rage.ours, 1);
        Assert.Equal(plain.turtle, rage.turtle);
        // The prophets' own event does not know the turtle.
        Assert.Equal(plain, Lost("--events", "EvIceWhisper"));
    }
}
