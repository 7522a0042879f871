using StbImageSharp;
using Warline.Desktop.Render;

namespace Warline.Desktop.Tests;

/// <summary>The side marks over the units in the real window: blue bars and banners over ours, red over the enemy's, and none when switched off.</summary>
public class SideMarkTests
{
    private const string Enemy = """{"mList":[{"name":"Troll04","pointList":[{"x":0,"y":1}]},{"name":"Archer04","pointList":[{"x":3,"y":4}]}]}""";
    private const string Ours = """{"mList":[{"name":"FootMan06","pointList":[{"x":6,"y":2}]},{"name":"Knight03","pointList":[{"x":5,"y":4}]}]}""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_side_wears_its_colour_over_its_units_unless_switched_off(bool on)
    {
        var work = GameProcess.TempHome();
        if (!on)
        {
            Directory.CreateDirectory(Path.Combine(work, "config"));
            File.WriteAllText(Path.Combine(work, "config", "settings.json"), """{"ints":{"Initialized_20241019.1":1,"UnitBars":0}}""");
        }
        var enemy = Path.Combine(work, "enemy.json");
        var ours = Path.Combine(work, "ours.json");
        File.WriteAllText(enemy, Enemy);
        File.WriteAllText(ours, Ours);
        var shot = Path.Combine(work, "marks.png");
        var script = GameProcess.Script(work, "wait 0.5", "shot " + shot, "quit");
        var (code, _, errors) = GameProcess.RunIn(work, "--scene", "BenchBattle", "--enemy", enemy, "--ours", ours, "--script", script);
        Assert.True(code == 0, errors);
        var img = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var (blue, red) = (Count(img, SideMarks.Ours), Count(img, SideMarks.Theirs));
        if (on)
        {
            // Two units a side, each with a bar and a flag of some tens of pixels.
            Assert.True(blue > 200 && red > 200, $"blue {blue}, red {red}");
        }
        else Assert.Equal((0, 0), (blue, red));
    }

    private static int Count(ImageResult img, Microsoft.Xna.Framework.Color c)
    {
        var n = 0;
        for (var i = 0; i < img.Width * img.Height; i++)
            if (img.Data[i * 3] == c.R && img.Data[i * 3 + 1] == c.G && img.Data[i * 3 + 2] == c.B) n++;
        return n;
    }
}
