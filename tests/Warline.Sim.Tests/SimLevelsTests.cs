using System.Text.Json.Nodes;

namespace Warline.Sim.Tests;

/// <summary>Our units take the science and rune levels our formation carries, held to the science table.</summary>
public sealed class SimLevelsTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("warline-sim-levels");

    public void Dispose() => dir.Delete(true);

    private const string Soldier = "\"mList\":[{\"name\":\"FootMan06\",\"pointList\":[{\"x\":0,\"y\":2}]}]";

    [Theory]
    [InlineData("", 700, 1000)]
    [InlineData(""","hp":4""", 700 * (1 + 0.05f * 4), 1000)]
    // The rune of the soldier's armor adds to the science level.
    [InlineData(""","hp":4,"Lighthp":2""", 700 * (1 + 0.05f * 6), 1000)]
    // Past the table's highest level (7) and below 0, the table's bounds hold; a wall level raises our wall.
    [InlineData(""","hp":50,"wh":3""", 700 * (1 + 0.05f * 7), 1600)]
    [InlineData(""","hp":-9,"wh":-1""", 700, 1000)]
    public void Our_units_and_wall_take_the_levels_our_formation_carries(string levels, float health, float wall)
    {
        var ours = Path.Combine(dir.FullName, "ours.json");
        var enemy = Path.Combine(dir.FullName, "enemy.json");
        File.WriteAllText(ours, "{" + Soldier + levels + "}");
        File.WriteAllText(enemy, "{" + Soldier + "}");
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, SimCommand.Run(new[] { "--ours", ours, "--enemy", enemy, "--json", "--max-seconds", "0.02" }, output, errors));
        var result = JsonNode.Parse(output.ToString())!;
        var units = result["units"]!.AsArray();
        Assert.Equal(health, units.Single(u => u!["side"]!.GetValue<string>() == "our")!["max"]!.GetValue<float>(), 2);
        Assert.Equal(700, units.Single(u => u!["side"]!.GetValue<string>() == "enemy")!["max"]!.GetValue<float>());
        Assert.Equal(wall, result["ourWall"]!["max"]!.GetValue<float>());
    }
}
