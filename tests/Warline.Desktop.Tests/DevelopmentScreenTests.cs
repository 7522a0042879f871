using StbImageSharp;

namespace Warline.Desktop.Tests;

/// <summary>
/// The science and hero screens in the real window against the embedded server: science raised, a
/// piece worn, skills learned and sins raised, each left as a screenshot (under the test's output
/// folder, development/).
/// </summary>
public class DevelopmentScreenTests
{
    private static readonly string[] Shots = { "science", "hero-equip", "hero-skills", "hero-sins" };

    [Fact]
    public void The_science_and_hero_screens_show_levels_the_worn_piece_skills_and_sins()
    {
        var (dir, script) = GameProcess.ShippedScript("development", "development");

        var (code, _, errors) = GameProcess.Run("--script", script);
        Assert.True(code == 0, errors);
        var shots = Shots.ToDictionary(s => s, s =>
        {
            var file = Path.Combine(dir, s + ".png");
            Assert.True(File.Exists(file), $"no screenshot {s}");
            var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
            Assert.Equal((1920, 1080), (img.Width, img.Height));
            return img;
        });
        // The hero stands between the cards and the description in the royal set: gold armour, not his own red.
        Assert.True(Count(shots["hero-equip"], (r, g, b) => r > 190 && g > 140 && g < 200 && b < 90, 850, 280, 310, 420) > 1500,
            "the hero in the middle does not wear the gold of the royal set");
        // The sins view moves him to the left of its cards, where he still stands.
        Assert.True(Count(shots["hero-sins"], (r, g, b) => r > 190 && g > 140 && g < 200 && b < 90, 50, 280, 310, 420) > 1500,
            "the hero beside the sins cards is missing");
        // Lit plus buttons are gone once the points are spent; the minus buttons of raised cards are lit gold.
        Assert.True(Count(shots["science"], (r, g, b) => r > 200 && g > 150 && b < 80) > 2000, "no lit buttons or pips on the science cards");
    }

    /// <summary>Pixels passing a test, in the whole picture or in a box (left, top, width, height).</summary>
    private static int Count(ImageResult img, Func<int, int, int, bool> test, int x0 = 0, int y0 = 0, int w = int.MaxValue, int h = int.MaxValue)
    {
        var n = 0;
        for (var y = y0; y < Math.Min(img.Height, y0 + (long)h); y++)
            for (var x = x0; x < Math.Min(img.Width, x0 + (long)w); x++)
            {
                var i = (y * img.Width + x) * 3;
                if (test(img.Data[i], img.Data[i + 1], img.Data[i + 2])) n++;
            }
        return n;
    }
}
