using System.Text.Json;
using StbImageSharp;

namespace Warline.Desktop.Tests;

/// <summary>
/// Bosses fighting in the real window: the battle bench opened with an enemy formation led by a boss
/// and a formation of ours, screenshots taken in the fight (kept under the test's output folder, bosses/).
/// </summary>
public class BossBattleTests
{
    /// <summary>Each boss on the cells the shipped levels give it: one anchor cell, or a 2 x 2 block for the two small ones.</summary>
    public static TheoryData<string> Bosses => new() { "FireTurtle", "Dololo", "TowerKing", "DorckBlack", "Medusa", "RockMan" };

    [Theory, MemberData(nameof(Bosses))]
    public void ABossLeadsTheEnemyIntoTheFightAndIsShot(string boss)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "bosses");
        Directory.CreateDirectory(dir);
        var work = GameProcess.TempHome();
        var enemy = Path.Combine(work, "enemy.json");
        var ours = Path.Combine(work, "ours.json");
        File.WriteAllText(enemy, Formation(Led(boss)));
        File.WriteAllText(ours, Formation(Ours()));
        var shot = Path.Combine(dir, $"boss-{boss}.png");
        File.Delete(shot);
        var script = GameProcess.Script(work, "wait 2.5", "shot " + shot, "quit");
        var (code, _, errors) = GameProcess.RunIn(work, "--scene", "BenchBattle", "--enemy", enemy, "--ours", ours, "--script", script);
        Assert.True(code == 0, errors);
        // Every entry stood on the field, the boss among them.
        Assert.DoesNotContain("entries skipped", errors);
        var img = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1920, 1080), (img.Width, img.Height));
    }

    [Theory]
    [InlineData("missing.json", null, "not a formation record that can be read")]
    [InlineData("list.json", "[1, 2]", "not a formation record that can be read")]
    public void ABenchFormationThatCannotBeReadStopsTheStartUpNamingIt(string file, string? text, string message)
    {
        var work = GameProcess.TempHome();
        var path = Path.Combine(work, file);
        if (text != null) File.WriteAllText(path, text);
        var (code, _, errors) = GameProcess.RunIn(work, "--scene", "BenchBattle", "--enemy", path);
        Assert.Equal(4, code);
        Assert.Contains($"--enemy {path}: {message}", errors);
    }

    /// <summary>The boss at the front of the enemy grid, a few soldiers in the back columns.</summary>
    private static IEnumerable<(string name, (int x, int y)[] cells)> Led(string boss)
    {
        var small = boss is "RockMan" or "DarkRider";
        yield return (boss, small ? new[] { (1, 2), (0, 2), (1, 1), (0, 1) } : new[] { (0, 2) });
        string[] escort = { "Troll06", "Archer07", "Skull06", "FootMan07", "Priest07", "Ninja07" };
        var i = 0;
        for (var x = 4; x < 7; x++)
            for (var y = 0; y < 6; y++)
                if ((x + y) % 2 == 0) yield return (escort[i++ % escort.Length], new[] { (x, y) });
    }

    /// <summary>Our three front columns, a mix of blades, spears, bows and casters.</summary>
    private static IEnumerable<(string name, (int x, int y)[] cells)> Ours()
    {
        string[] kinds = { "FootMan07", "Troll07", "Archer07", "Priest07", "Dwarf07", "Prophet07", "Skull07", "Ninja07" };
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 6; y++)
                yield return (kinds[(x * 6 + y) % kinds.Length], new[] { (x, y) });
    }

    private static string Formation(IEnumerable<(string name, (int x, int y)[] cells)> entries) => JsonSerializer.Serialize(new
    {
        mList = entries.Select(e => new { e.name, hp = 1, ap = 1, pointList = e.cells.Select(c => new { c.x, c.y }) }),
    });
}
