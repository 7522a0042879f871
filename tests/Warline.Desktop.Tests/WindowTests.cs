using System.Text.RegularExpressions;
using StbImageSharp;

namespace Warline.Desktop.Tests;

/// <summary>The game in a real window under Xvfb, driven by scripts, its screenshots checked.</summary>
public class WindowTests
{
    private static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "warline-desktop-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(d);
        return d;
    }

    [Fact]
    public void BattleScreenshotShowsTheFieldTheUnitsAndThePanels()
    {
        var dir = TempDir();
        var shot = Path.Combine(dir, "battle.png");
        var script = GameProcess.Script(dir, "# the battle as it opens", "wait 0.3", "expect OurSideReputation 0", "shot battle.png", "quit");
        var (code, _, errors) = GameProcess.Run("--script", script, "--scene", "BenchBattle", "--width", "1280", "--height", "720");
        Assert.True(code == 0, errors);
        var img = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal(1280, img.Width);
        Assert.Equal(720, img.Height);
        var colours = new HashSet<int>();
        int sky = 0, ground = 0, blueRing = 0, redRing = 0;
        for (var i = 0; i < img.Width * img.Height; i++)
        {
            int r = img.Data[i * 3], g = img.Data[i * 3 + 1], b = img.Data[i * 3 + 2];
            colours.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
            if (b > 180 && b > r + 40 && g > 120) sky++;
            if (g > r + 20 && g > b + 20) ground++;
            if (b > 200 && r < 110 && g is > 110 and < 190) blueRing++;
            if (r > 200 && g < 100 && b < 100) redRing++;
        }
        Assert.True(colours.Count > 500, $"the picture is nearly flat ({colours.Count} colours)");
        Assert.True(sky > 10_000, $"no sky ({sky} pixels)");
        Assert.True(ground > 50_000, $"no grass ({ground} pixels)");
        Assert.True(blueRing > 200, $"no blue side rings or wall bar ({blueRing} pixels)");
        Assert.True(redRing > 200, $"no red side rings or wall bar ({redRing} pixels)");
    }

    [Theory]
    [InlineData("dance now", "unknown command")]
    [InlineData("click NoSuchButton", "no control \"NoSuchButton\"")]
    [InlineData("expect OurSideReputation 7", "shows \"0\", not \"7\"")]
    [InlineData("waitscene World 0.2", "did not come in time")]
    [InlineData("clickunit NoSuchKind", "no living NoSuchKind stands on the field")]
    [InlineData("waitcasts FootMan06 1 0.2", "FootMan06 started 0 skills, not 1")]
    public void AFaultStopsTheRunWithExitCode3NamingTheLine(string bad, string message)
    {
        var dir = TempDir();
        var script = GameProcess.Script(dir, "wait 0.1", bad, "quit");
        var (code, _, errors) = GameProcess.Run("--script", script, "--scene", "BenchBattle", "--width", "800", "--height", "450");
        Assert.Equal(3, code);
        Assert.Contains("test.script:2:", errors);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void BenchFramesPrintsOneLineOfFrameTimes()
    {
        var (code, output, errors) = GameProcess.Run("--bench-frames", "20");
        Assert.True(code == 0, errors);
        Assert.Matches(new Regex(@"^frames 20 p50_ms \d+\.\d+ p99_ms \d+\.\d+ max_ms \d+\.\d+$", RegexOptions.Multiline), output);
    }

    [Fact]
    public void BenchFramesWithHeroesAlsoPrintsTheirCasts()
    {
        var (code, output, errors) = GameProcess.Run("--bench-frames", "120", "--bench-heroes");
        Assert.True(code == 0, errors);
        Assert.Matches(new Regex(@"^frames 120 p50_ms \d+\.\d+ p99_ms \d+\.\d+ max_ms \d+\.\d+$", RegexOptions.Multiline), output);
        var heroes = new Regex(@"^heroes 5 skill_casts (\d+) effects_peak (\d+) effect_pieces_avg \d+$", RegexOptions.Multiline).Match(errors);
        Assert.True(heroes.Success, errors);
        Assert.True(int.Parse(heroes.Groups[1].Value) > 0 && int.Parse(heroes.Groups[2].Value) > 0, heroes.Value);
        (code, _, errors) = GameProcess.Run("--bench-heroes");
        Assert.NotEqual(0, code);
        Assert.Contains("--bench-heroes needs --bench-frames", errors);
    }
}
