using StbImageSharp;

namespace Warline.Desktop.Tests;

/// <summary>
/// The road of one battle for a new player, in the real window against the embedded server, with
/// a home of its own; every step's scene and texts are checked by the script, and every step leaves
/// a screenshot (kept under the test's output folder, road/).
/// </summary>
public class RoadTests
{
    private static readonly string[] Steps =
    {
        "01-comic", "02-registered", "03-logged-in", "04-main", "05-world-far", "06-world-near", "06-world-closest", "07-barrier",
        "08-preparation", "08-card-hover", "09-fighting", "10-settlement", "11-next-open",
    };

    [Fact]
    public void A_new_player_plays_the_road_of_one_battle()
    {
        var (dir, script) = GameProcess.ShippedScript("road", "road");
        var home = GameProcess.TempHome();
        var (code, _, errors) = GameProcess.RunIn(home, "--script", script);
        Assert.True(code == 0, errors);
        foreach (var step in Steps)
        {
            var file = Path.Combine(dir, step + ".png");
            Assert.True(File.Exists(file), $"no screenshot of {step}");
            var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
            Assert.Equal((1920, 1080), (img.Width, img.Height));
            Assert.True(Colours(img) > 300, $"the screenshot of {step} is nearly flat");
        }
        // The embedded server kept its records in the home's data folder, the settings in its config folder.
        Assert.True(File.Exists(Path.Combine(home, "data", "warline.db")));
        Assert.True(File.Exists(Path.Combine(home, "config", "settings.json")));
    }

    private static int Colours(ImageResult img)
    {
        var set = new HashSet<int>();
        for (var i = 0; i < img.Width * img.Height; i += 7)
            set.Add((img.Data[i * 3] >> 3) << 10 | (img.Data[i * 3 + 1] >> 3) << 5 | img.Data[i * 3 + 2] >> 3);
        return set.Count;
    }
}
