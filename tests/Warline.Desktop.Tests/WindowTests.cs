/*
 * Runs the real game through GameProcess and judges it from outside, by exit code, printed lines
 * and the pixels of a screenshot. The battle and fault tests write a script into a fresh folder
 * from TempDir and pass it on the command line. The benchmark tests need no script and match the
 * printed figures with regular expressions, the frame times on standard output and the rest on the
 * error output.
 */
using System.Text.RegularExpressions;
using StbImageSharp;

namespace Warline.Desktop.Tests;

/// <summary>The game in a real window under Xvfb, driven by scripts, its screenshots checked.</summary>
public class WindowTests
{
    /// <summary>
    /// Part of a new GUID in the name keeps runs from reading each other's scripts and screenshots.
    /// </summary>
    private static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "warline-desktop-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(d);
        return d;
    }

    [Fact]
    public void Battle_screenshot_shows_the_field_the_units_and_the_panels()
    {
        var dir = TempDir();
        var shot = Path.Combine(dir, "battle.png");
        // The script names the picture without a folder, and the test looks for it beside the
        // script.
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
            // Keeps five bits a channel, so tiny differences in shade do not count as new colours.
            colours.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
            // The four tests are independent, and one pixel can count in several: red 100, green
            // 150, blue 220 is both sky and blue ring. The thresholds below are therefore rough
            // floors, not a division of the picture.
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

    /// <summary>The game's end of a script fault; the faults themselves are the script driver's tests.</summary>
    [Fact]
    public void A_fault_stops_the_run_with_exit_code_3_naming_the_line()
    {
        var dir = TempDir();
        var script = GameProcess.Script(dir, "wait 0.1", "click NoSuchButton", "quit");
        var (code, _, errors) = GameProcess.Run("--script", script, "--scene", "BenchBattle", "--width", "800", "--height", "450");
        Assert.Equal(3, code);
        // The faulty click is the second line of the script, and the message must name that line.
        Assert.Contains("test.script:2:", errors);
        Assert.Contains("no control \"NoSuchButton\"", errors);
    }

    [Fact]
    public void Bench_frames_prints_one_line_of_frame_times()
    {
        var (code, output, errors) = GameProcess.Run("--bench-frames", "20");
        Assert.True(code == 0, errors);
        Assert.Matches(new Regex(@"^frames 20 p50_ms \d+\.\d+ p99_ms \d+\.\d+ max_ms \d+\.\d+$", RegexOptions.Multiline), output);
        // The ground covers the 1920 x 1080 view exactly once a frame, whatever it reaches beyond.
        Assert.Matches(new Regex(@"^fill ground mpx 2\.074 quads 1\.0$", RegexOptions.Multiline), errors);
        // Unlike the ground, the figures have no fixed fill, so the number is captured and only
        // has to exceed 0.1.
        var figures = new Regex(@"^fill figures mpx (\d+\.\d+) quads (\d+\.\d)$", RegexOptions.Multiline).Match(errors);
        Assert.True(figures.Success, errors);
        // The pattern demands a decimal point, so parsing must not follow the machine's culture,
        // where a comma may be the separator.
        Assert.True(double.Parse(figures.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0.1, figures.Value);
    }

    [Fact]
    public void Bench_frames_with_heroes_also_prints_their_casts()
    {
        var (code, output, errors) = GameProcess.Run("--bench-frames", "120", "--bench-heroes");
        Assert.True(code == 0, errors);
        Assert.Matches(new Regex(@"^frames 120 p50_ms \d+\.\d+ p99_ms \d+\.\d+ max_ms \d+\.\d+$", RegexOptions.Multiline), output);
        // The hero count is fixed at 5, while casts and peak effects are captured, as they need
        // only be above zero.
        var heroes = new Regex(@"^heroes 5 skill_casts (\d+) effects_peak (\d+) effect_pieces_avg \d+$", RegexOptions.Multiline).Match(errors);
        Assert.True(heroes.Success, errors);
        Assert.True(int.Parse(heroes.Groups[1].Value) > 0 && int.Parse(heroes.Groups[2].Value) > 0, heroes.Value);
        (code, _, errors) = GameProcess.Run("--bench-heroes");
        // The option on its own must be refused with a message rather than ignored.
        Assert.NotEqual(0, code);
        Assert.Contains("--bench-heroes needs --bench-frames", errors);
    }
}
